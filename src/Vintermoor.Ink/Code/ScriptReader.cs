/*
 * Parses the JSON of a story and lays its nested containers out as one flat list of instructions,
 * where an instruction's index is its address. ReadStory first reads the lists, which later name
 * lookups need, then the root container, and then the named children that were queued on the way.
 * Diverts and other path operands are noted in a list of links and resolved last, when every
 * container has its address. The fields gather the state of a single read, so Read makes a new
 * reader for each story.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Vintermoor.Ink.Code;

/// <summary>Turns the compiler's JSON into a <see cref="Script"/>.</summary>
internal sealed class ScriptReader
{
    private const int Version = 21;
    private const string DeclarationsName = "global decl";

    // Also bounds the reader's own recursion.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 400 };

    /// <summary>
    /// Grows only at the end, so its count is the address of the next instruction to be added.
    /// </summary>
    private readonly List<Instruction> code = [];
    /// <summary>
    /// Instructions whose Value is still to be filled in with the target of a path.
    /// </summary>
    private readonly List<(int Address, string Path)> links = [];
    /// <summary>
    /// Named children wait here so that their code is laid after the content around them and is
    /// reached by a jump, not by flowing on.
    /// </summary>
    private readonly Queue<(StoryContainer Parent, string Name, JsonElement Json)> detached = [];
    private readonly Dictionary<string, Symbol> symbols = [];
    private readonly Dictionary<string, ListDefinition> lists = [];
    /// <summary>
    /// Each item is entered twice, as "item" and as "list.item". If two lists share an item name,
    /// the bare name means the one read last.
    /// </summary>
    private readonly Dictionary<string, ListItem> listItems = [];
    /// <summary>
    /// Doubles as the id of the next container; ids run from 0 in the order of reading.
    /// </summary>
    private int containerCount;
    /// <summary>
    /// The container being read, kept only so that an error can say where it happened.
    /// </summary>
    private StoryContainer? current;

    public static Script Read(string json)
    {
        // The length is in characters, and shifting by 20 bits divides by 1,048,576 for the
        // message.
        if (json.Length > Story.MostLength)
        {
            throw new StoryException($"The story is longer than the {Story.MostLength >> 20} MB that a story may take.");
        }

        var reader = new ScriptReader();
        try
        {
            // The parser rejects a leading byte order mark, so it is cut off. The elements are
            // valid only until the document is disposed, which is why ReadStory has to empty the
            // queue before it returns.
            using var document = JsonDocument.Parse(json.AsMemory().TrimStart('\uFEFF'), Options);
            return reader.ReadStory(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            throw new StoryException($"The story is not valid JSON: {exception.Message}");
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            // JsonElement's way of saying that something is of the wrong kind.
            var error = new StoryException($"The story is malformed: {exception.Message}");
            // Without a current container the error arose outside the containers, as in the header
            // or the lists.
            throw reader.current is null ? error : error.At(reader.current);
        }
    }

    private Script ReadStory(JsonElement json)
    {
        if (!json.TryGetProperty("inkVersion", out var version)) throw new FormatException("It has no \"inkVersion\".");
        if (version.GetInt32() != Version)
        {
            throw new StoryException($"The story is in format {version}; only format {Version} is supported.");
        }

        if (!json.TryGetProperty("root", out var rootJson)) throw new FormatException("It has no \"root\".");
        // Must come before the containers: SymbolFor and ReadList look items up while reading
        // them.
        if (json.TryGetProperty("listDefs", out var definitions)) ReadLists(definitions);

        // Each container read here may queue further children, so the loop goes on until no level
        // is left.
        var root = ReadDetached(null, null, rootJson);
        while (detached.TryDequeue(out var next)) ReadDetached(next.Parent, next.Name, next.Json);

        // An array lets the loop below set Value in place; the list's indexer would hand out a
        // copy of the struct.
        var instructions = code.ToArray();
        foreach (var (address, path) in links)
        {
            // Relative paths start from the container that owns the instruction. A path that leads
            // nowhere raises no error here, only when its target is used.
            instructions[address].Value = Value.Of(Target.Find(path, instructions[address].Owner));
        }

        // Null when the story has no such container.
        var declarations = root.NamedContent.TryGetValue(DeclarationsName, out var found) ? Target.StartOf(found) : null;
        return new Script(root, instructions, containerCount, declarations, symbols, lists);
    }

    private void ReadLists(JsonElement json)
    {
        foreach (var list in json.EnumerateObject())
        {
            var definition = lists[list.Name] =
                new ListDefinition(list.Name, list.Value.EnumerateObject().Select(item => (item.Name, item.Value.GetInt32())));
            foreach (var item in definition.Items) listItems[item.Name] = listItems[$"{list.Name}.{item.Name}"] = item;
        }
    }

    /// <summary>Reads a container that nothing follows.</summary>
    private StoryContainer ReadDetached(StoryContainer? parent, string? name, JsonElement json)
    {
        // Position -1 says that the container has no place in its parent's flow, so ReadContainer
        // adds no Enter for it. The closing instruction keeps the flow from running on into
        // whatever container is laid next.
        var container = ReadContainer(parent, -1, name, json);
        code.Add(new Instruction(Op.EndOfContent, container));
        return container;
    }

    /// <summary>A container is an array of items, closed by null or by an object of named children and attributes.</summary>
    private StoryContainer ReadContainer(StoryContainer? parent, int position, string? name, JsonElement json)
    {
        // Until the new container exists, an error in its JSON is reported at the parent.
        current = parent;
        // The last element is the closing one and not an item: ["^Hi", "\n", null] has two items.
        // An empty array gives -1.
        var count = json.GetArrayLength() - 1;
        if (count < 0) throw new FormatException("A container is an empty array.");

        var closing = json[count];
        var hasMembers = closing.ValueKind != JsonValueKind.Null;
        // A name given by the parent wins over the container's own "#n".
        if (hasMembers && closing.TryGetProperty("#n", out var ownName)) name ??= TextOf(ownName);
        var container = current = new StoryContainer(parent, position, name, containerCount++)
        {
            Counting = hasMembers && closing.TryGetProperty("#f", out var flags) ? (Counting)flags.GetInt32() : 0,
            Items = new (int, StoryContainer?)[count],
        };

        // Flowing in runs this instruction; diverts land after it and do their own counting.
        if (container.Counting != 0 && position >= 0) code.Add(new Instruction(Op.Enter, container));
        // Taken after Enter was added: a counted container met at address 10 has Enter at 10 and
        // starts at 11.
        container.Start = code.Count;
        // An empty container gets an instruction of its own, so that a jump to it lands on code it
        // owns and not on what follows.
        if (count == 0) code.Add(new Instruction(Op.Nothing, container));

        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (index == count) break;

            // Noted before the item is read, so for a nested container that counts it is the
            // address of its Enter.
            container.Items[index].Address = code.Count;
            if (item.ValueKind == JsonValueKind.Array) container.Items[index].Container = ReadContainer(container, index, null, item);
            else code.Add(ReadItem(item, container));
            // Reading a nested container has moved this on, so it is set back for the next item.
            current = container;
            index++;
        }

        if (!hasMembers) return container;

        foreach (var member in closing.EnumerateObject())
        {
            if (!member.NameEquals("#n") && !member.NameEquals("#f")) detached.Enqueue((container, member.Name, member.Value));
        }

        return container;
    }

    /// <summary>
    /// Arrays never get here, as ReadContainer handles them itself.
    /// </summary>
    private Instruction ReadItem(JsonElement json, StoryContainer owner) => json.ValueKind switch
    {
        JsonValueKind.String => ReadWord(TextOf(json), owner),
        JsonValueKind.Number => Literal(ReadNumber(json), owner),
        JsonValueKind.True or JsonValueKind.False => Literal(Value.Of(json.GetBoolean()), owner),
        JsonValueKind.Object => ReadObject(json, owner),
        _ => throw new FormatException("An item is null."),
    };

    /// <summary>
    /// The raw text decides the kind, because 2 and 2.0 give the same double: "2.0" becomes a
    /// fraction and "2" goes through Value.Number.
    /// </summary>
    private static Value ReadNumber(JsonElement json) =>
        JsonMarshal.GetRawUtf8Value(json).Contains((byte)'.') ? Value.Fraction(json.GetDouble()) : Value.Number(json.GetDouble());

    /// <summary>
    /// Text is recognised before the commands, so "^done" is the text "done" while "done" is a
    /// command. Text is also added to the owner, besides becoming an instruction.
    /// </summary>
    private static Instruction ReadWord(string word, StoryContainer owner)
    {
        if (word is "\n" or ['^', ..])
        {
            var text = word == "\n" ? "\n" : word[1..];
            owner.Add(new StoryText(text));
            return Literal(Value.Of(text), owner);
        }

        if (word == "void") return Literal(Value.Void, owner);
        if (Keywords.Commands.TryGetValue(word, out var op)) return new Instruction(op, owner);
        if (Keywords.Unary.TryGetValue(word, out var unary)) return new Instruction(Op.Unary, owner) { Operator = unary };
        if (Keywords.Binary.TryGetValue(word, out var binary)) return new Instruction(Op.Binary, owner) { Operator = binary };
        throw new FormatException($"\"{word}\" is not a command.");
    }

    /// <summary>
    /// The first member with a known name decides the instruction. Flags such as "c", "re" and
    /// "var" match no case and are looked up by the local functions, so their position does not
    /// matter: {"VAR=": "x", "re": true} assigns, and without "re" it declares.
    /// </summary>
    private Instruction ReadObject(JsonElement json, StoryContainer owner)
    {
        foreach (var member in json.EnumerateObject())
        {
            var operand = member.Value;
            switch (member.Name)
            {
                case "->": return Divert(Op.Divert, operand);
                case "->t->": return Divert(Op.Tunnel, operand);
                // The game binds no external functions, so each runs the ink function of the same name.
                case "f()" or "x()": return Divert(Op.Call, operand);
                case "^->": return Linked(Op.Literal, operand);
                case "CNT?": return Linked(Op.VisitsOfOperand, operand);
                case "*": return Linked(Op.Choice, operand) with { Choice = Traits() };
                case "VAR?": return Named(Op.Read, operand);
                case "^var": return Named(Op.Refer, operand);
                case "VAR=": return Named(Says("re") ? Op.Assign : Op.DeclareGlobal, operand);
                case "temp=": return Named(Says("re") ? Op.Assign : Op.DeclareTemporary, operand);
                case "list": return Literal(Value.Of(ReadList(operand, json)), owner);
            }
        }

        throw new FormatException($"{json.GetRawText()} is not an instruction.");

        bool Says(string flag) => json.TryGetProperty(flag, out var value) && value.GetBoolean();

        ChoiceTraits Traits() => json.TryGetProperty("flg", out var bits) ? (ChoiceTraits)bits.GetByte() : 0;

        // With "var" the operand names a variable that holds the target, so it becomes a symbol
        // and needs no link.
        Instruction Divert(Op op, JsonElement to) =>
            (Says("var") ? Named(op, to) : Linked(op, to)) with { IsConditional = Says("c") };

        Instruction Named(Op op, JsonElement name) => new(op, owner) { Symbol = SymbolFor(TextOf(name)) };

        Instruction Linked(Op op, JsonElement path)
        {
            // The count is the address of the instruction being built only because ReadContainer
            // adds it as soon as it is returned. Adding other code in between would link the wrong
            // instruction.
            links.Add((code.Count, TextOf(path)));
            return new Instruction(op, owner);
        }
    }

    private ListValue ReadList(JsonElement members, JsonElement json)
    {
        // Only the names of the members are used; the items come from the definitions, and an
        // unknown name is an error.
        ListItem[] items = [.. members.EnumerateObject().Select(member => Known(listItems, member.Name))];
        return json.TryGetProperty("origins", out var origins)
            ? new ListValue(items, [.. origins.EnumerateArray().Select(origin => Known(lists, TextOf(origin)))])
            : new ListValue(items);

        static T Known<T>(Dictionary<string, T> known, string name) =>
            known.TryGetValue(name, out var found) ? found : throw new FormatException($"No list defines \"{name}\".");
    }

    /// <summary>
    /// Gives one symbol per spelling, numbered 0, 1, 2 in order of first use. Whether the name is a
    /// list item is settled when the symbol is made, so the lists must be known by then.
    /// </summary>
    private Symbol SymbolFor(string name)
    {
        if (symbols.TryGetValue(name, out var symbol)) return symbol;

        var listItem = listItems.TryGetValue(name, out var item) ? ListValue.Of(item) : null;
        return symbols[name] = new Symbol(name, symbols.Count, listItem);
    }

    private static Instruction Literal(Value value, StoryContainer owner) => new(Op.Literal, owner) { Value = value };

    /// <summary>
    /// GetString gives null for a JSON null and throws for other kinds that are not strings; Read
    /// turns both into a StoryException.
    /// </summary>
    private static string TextOf(JsonElement json) => json.GetString() ?? throw new FormatException("A name is null.");
}
