using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vintermoor.Content;
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Vintermoor.Desktop.Hosting;
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Hosting;

/// <summary>
/// A process runs one game at a time, and may start it afresh any number of times: so every static field that a game can
/// change must be set back at the start, by a start-up hook or by its owner. This holds each of them to that.
/// </summary>
public sealed class StaticResetTests : GameTest
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Statics that may keep what a game before left in them, each for its reason.</summary>
    private static readonly HashSet<string> Kept =
    [
        // Made anew at every start; of what it holds, only its own timings of the last step differ from run to run.
        "Vintermoor.Engine.Bodies.BodyWorld.<Solver>k__BackingField",

        // The host's, which outlives its games and counts what it has uploaded to the graphics card.
        "Vintermoor.Engine.Graphics.Drawing.<Renderer>k__BackingField",

        // Times the work of the frame under way.
        "Vintermoor.Engine.Hosting.GameLoop.Work",

        // The lines on their way to the console, which outlives the games of the process as its standard streams do.
        "Vintermoor.Engine.Hosting.Log.ToConsole",

        // Scratch space, emptied at every use.
        "Vintermoor.Engine.Bodies.ConvexParts.Parts",
        "Vintermoor.Engine.Bodies.Fixtures.ScratchFigure",
        "Vintermoor.Engine.Bodies.RigidBody.ScratchFigure",
        "Vintermoor.Engine.Text.TextLayout.TrialLines",
        "Vintermoor.Foundation.Shapes.ShapeCollider.Outline",
        "Vintermoor.Foundation.Shapes.ShapeStrokeMeshGeneratorUtils.Distinct",

        // Empty batches, kept for reuse.
        "Vintermoor.Engine.Scenes.ComponentBatch.Spare",

        // What is the same in every game of the process, made when it is first needed: the fonts read and the glyphs
        // drawn from them, which a toy or a typed reply may be the first to ask for, the shaders
        // compiled for the host's graphics, the numbers of shader properties, and the copiers of each type.
        "Vintermoor.Engine.Text.Font.Bold",
        "Vintermoor.Engine.Text.Font.Medium",
        "Vintermoor.Engine.Text.Font.Regular",
        "Vintermoor.Engine.Text.Font.SemiBold",
        "Vintermoor.Engine.Text.GlyphAtlas.<Texture>k__BackingField",
        "Vintermoor.Engine.Text.GlyphAtlas.shelfHeight",
        "Vintermoor.Engine.Text.GlyphAtlas.shelfX",
        "Vintermoor.Engine.Text.GlyphAtlas.shelfY",
        "Vintermoor.Engine.Graphics.Shader.ByName",
        "Vintermoor.Engine.Graphics.ShaderProperty.Names",
        "Vintermoor.Engine.Scenes.Cloner.Copiers",
    ];

    [Fact]
    public void A_fresh_start_after_a_little_play_finds_every_static_as_the_first_start_did()
    {
        var statics = StaticFields().ToList();
        using var renderer = new OffscreenRenderer();
        StartFresh();
        var first = Describe(statics);

        PlayALittle();
        StartFresh();
        var again = Describe(statics);

        var changed = statics.Select((field, index) => (Name: NameOf(field), Before: first[index], After: again[index]))
            .Where(entry => entry.Before != entry.After && !Kept.Contains(entry.Name))
            .Select(entry => $"{entry.Name}: {entry.Before} became {entry.After}")
            .ToList();
        Assert.True(changed is [], $"{changed.Count} statics were not set back:\n{string.Join('\n', changed)}");
    }

    /// <summary>Every static field of the game's own assemblies, generic bases included.</summary>
    /// <remarks>A read-only one counts too: what it holds, a list say, may still change.</remarks>
    private static IEnumerable<FieldInfo> StaticFields()
    {
        var ours = new HashSet<Assembly>();
        void Add(Assembly assembly)
        {
            if (!ours.Add(assembly)) return;
            foreach (var name in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Vintermoor.", StringComparison.Ordinal)))
            {
                Add(Assembly.Load(name));
            }
        }

        Add(typeof(WindowHost).Assembly);
        Add(typeof(GameContent).Assembly);
        var types = ours.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsGenericTypeDefinition)
            .ToList();
        var closedBases = types.SelectMany(BasesOf).Where(type => type.IsConstructedGenericType && ours.Contains(type.Assembly));

        return types.Concat(closedBases).Distinct()
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral)
            .OrderBy(NameOf, StringComparer.Ordinal);

        static IEnumerable<Type> BasesOf(Type type)
        {
            for (var basis = type.BaseType; basis is not null; basis = basis.BaseType) yield return basis;
        }
    }

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType}.{field.Name}";

    private static List<string> Describe(IEnumerable<FieldInfo> fields) => [.. fields.Select(field => Describe(field.GetValue(null), depth: 2))];

    /// <summary>What can be compared of a value from one run with one from another: not references, but what they hold.</summary>
    private static string Describe(object? value, int depth) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IFormattable number when value.GetType().IsPrimitive || value is Enum or decimal =>
            number.ToString(null, CultureInfo.InvariantCulture),
        bool truth => truth.ToString(),
        Type type => type.Name,
        Delegate call => $"{call.GetInvocationList().Length} calls",
        Entity entity => $"{entity.GetType().Name}{(entity.Exists() ? "" : " (destroyed)")}",
        IEnumerable items when CountOf(value) is { } count => depth == 0
            ? $"{value.GetType().Name} of {count}"
            : $"{value.GetType().Name} [{string.Join(", ", items.Cast<object?>().Select(item => Describe(item, depth - 1)))}]",
        _ when depth == 0 || value is MemberInfo or Assembly => value.GetType().Name,
        _ => $"{value.GetType().Name} {{ {string.Join(", ", InstanceFields(value.GetType()).Select(field => $"{field.Name} = {Describe(field.GetValue(value), depth - 1)}"))} }}",
    };

    private static int? CountOf(object value) => value is ICollection collection
        ? collection.Count
        : value.GetType().GetInterfaces()
            .FirstOrDefault(face => face.IsConstructedGenericType && face.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>))
            ?.GetProperty("Count")!.GetValue(value) as int?;

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var basis = type; basis is not null && basis != typeof(object); basis = basis.BaseType)
        {
            foreach (var field in basis.GetFields(Fields | BindingFlags.DeclaredOnly)) yield return field;
        }
    }

    /// <summary>The whole game on an empty data folder, up to its title.</summary>
    private void StartFresh()
    {
        Host.Dispose();
        foreach (var entry in new DirectoryInfo(DefaultFacts.DataPath).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo folder) folder.Delete(recursive: true);
            else entry.Delete();
        }

        RestartOn(new HeadlessHost(DefaultFacts), seed: 1, [.. GameContent.CreateSetup(1).Scenes]);
        RunUntil(() => UIManager.CurrentState == UIState.Title);
        RunFor(3);
    }

    /// <summary>Some chat, a toy pulled about with the mouse and a finger, and every other toy for a moment.</summary>
    private void PlayALittle()
    {
        UIManager.Current.RequestState(UIState.Chat);
        RunFor(20);

        var toy = Catalogue.Toys[0];
        Restart(scenes: [new StartupScene(toy.Name), new MainScene(startsInToy: true), .. Catalogue.Toys]);
        RunFor(1);
        var center = Screen.Size / 2f;
        DeviceInput.MoveMouse(center);
        DeviceInput.SetMouseButton(true);
        for (var step = 0; step < 30; step++)
        {
            DeviceInput.MoveMouse(center + new Vector2(MathF.Sin(step * 0.3f), MathF.Cos(step * 0.2f)) * 150f);
            RunFrames();
        }

        DeviceInput.SetMouseButton(false);
        DeviceInput.PressFinger(5, center);
        RunFor(0.5);
        DeviceInput.MoveFinger(5, center * 0.5f);
        RunFor(0.5);
        DeviceInput.ReleaseFinger(5);
        RunFor(2);

        foreach (var other in Catalogue.Toys.Skip(1))
        {
            SceneSwitcher.Current.Request(other.Name);
            RunUntil(() => SceneSwitcher.Current is { isBusy: false } switcher && switcher.loadedSceneName == other.Name);
            RunFor(0.2);
        }
    }
}
