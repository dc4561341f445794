/*
 * Builds a large Ink story in memory and times loading it and reading it line by line. Write
 * stamps out copies of one compiled knot, renaming each copy and pointing it at the next, and the
 * last at the first. The story is therefore a closed ring, so Line can go on reading the one
 * shared story for as long as the benchmark asks.
 */
using System.Text;
using Vintermoor.Ink;

namespace Vintermoor.Benchmarks;

/// <summary>A line should cost at most 20 µs and 4 KB, and a story of 150 KB should load within 25 ms.</summary>
public class InkBenchmarks
{
    // The compiler's output for a knot with plain lines, a sequence, a condition, a variable, glue and two choices.
    private const string Knot = """
        "THIS":[["^!TYPING 2","\n","^I counted the geese again this morning, and the chart still looks wrong to me.","\n",
        "ev",{"VAR?":"geese"},1,"+",{"VAR=":"geese","re":true},"/ev",["ev","visit",2,"%","/ev","ev","du",0,"==","/ev",
        {"->":".^.s0","c":true},"ev","du",1,"==","/ev",{"->":".^.s1","c":true},"nop",{"s0":["pop","^Honestly",
        {"->":".^.^.17"},null],"s1":["pop","^Frankly",{"->":".^.^.17"},null],"#f":5}],"^, ","ev",{"VAR?":"geese"},3,">","/ev",
        [{"->":".^.b","c":true},{"b":["^all ","ev",{"VAR?":"geese"},"out","/ev","^ of them",{"->":"THIS.0.19"},null]}],
        [{"->":".^.b"},{"b":["^a few",{"->":"THIS.0.19"},null]}],"nop","^ just stood there ","<>","\n","^and stared.","\n",
        ["ev",{"^->":"THIS.0.25.$r1"},{"temp=":"$r"},"str",{"->":".^.s"},[{"#n":"$r1"}],"/str","/ev",{"*":".^.^.c-0","flg":2},
        {"s":["^Let me have a look.",{"->":"$r","var":true},null]}],["ev",{"^->":"THIS.0.26.$r1"},{"temp=":"$r"},"str",
        {"->":".^.s"},[{"#n":"$r1"}],"/str","/ev",{"*":".^.^.c-1","flg":2},{"s":["^Count them again?",{"->":"$r",
        "var":true},null]}],{"c-0":["ev",{"^->":"THIS.0.c-0.$r2"},"/ev",{"temp=":"$r"},{"->":".^.^.25.s"},[{"#n":"$r2"}],"\n",
        {"->":".^.^.g-0"},null],"c-1":["ev",{"^->":"THIS.0.c-1.$r2"},"/ev",{"temp=":"$r"},{"->":".^.^.26.s"},[{"#n":"$r2"}],
        "\n",{"->":".^.^.g-0"},null],"g-0":["^Thank you! ",{"->":"NEXT"},"\n",null]}],null],
        """;

    private string json = "";
    private Story story = null!;

    [GlobalSetup]
    public void Write()
    {
        const int Size = 150 * 1024;
        // Division rounds down, so one more knot takes the total past Size: with knots of 2,000
        // characters, 153,600 / 2,000 gives 76, and 77 knots make 154,000.
        var count = Size / Knot.Length + 1;
        var text = new StringBuilder("""{"inkVersion":21,"root":[{"->":"scene_0"},{""");
        for (var index = 0; index < count || text.Length < Size; index++)
        {
            // Replace is case-sensitive, so the word "this" in the prose stays as it is. The
            // remainder closes the ring: with 77 knots, scene_76 leads to scene_0.
            text.Append(Knot.Replace("THIS", $"scene_{index}").Replace("NEXT", $"scene_{(index + 1) % count}"));
        }

        // The knot text ends with a comma, so a further entry must follow the last copy; this one
        // also sets geese to 0, which the knots count up.
        json = text.Append("""
            "global decl":["ev",0,{"VAR=":"geese"},"/ev","end",null]}]}
            """).ToString();
        story = new Story(json);
    }

    [Benchmark]
    public Story Load() => new(json);

    /// <summary>Round and round the story; the choices are part of the cost.</summary>
    [Benchmark]
    public string Line()
    {
        // A knot's text stops at two choices, and reading cannot go on until one is taken.
        if (!story.CanContinue) story.Choose(0);
        return story.Continue();
    }
}
