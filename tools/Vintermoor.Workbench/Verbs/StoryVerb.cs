/*
 * Runs a story in the console by turns: Play prints text until the story can't continue, offers
 * the choices and passes the answer back. It ends with exit code 0 when no choices are left or the
 * input runs out, and with 1 on a StoryException. Warnings and complaints go to the error output,
 * apart from the story's text.
 */
using System.Text;
using Vintermoor.Ink;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Plays a compiled story as plain text, commands and all.</summary>
public sealed class StoryVerb : Verb
{
    public override string Usage => "story FILE.json [--knot NAME] [--seed N]";

    public override string Purpose => "Plays a compiled ink story on the console, reading choice numbers until the input ends.";

    public override int Run(Arguments arguments)
    {
        var json = File.ReadAllText(arguments.Word(0, "The file"));
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        try
        {
            var story = new Story(json, arguments.Seed);
            // The jump has to come before Play, which continues from wherever the story stands.
            if (arguments.Option("--knot") is { } knot) story.GoTo(knot);
            Play(story);
            return 0;
        }
        catch (StoryException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Play(Story story)
    {
        while (true)
        {
            while (story.CanContinue)
            {
                Console.Write(story.Continue());
                foreach (var warning in story.Warnings) Console.Error.WriteLine(warning);
            }

            if (story.Choices.Count == 0) return;

            Console.WriteLine();
            foreach (var (index, text) in story.Choices.Index()) Console.WriteLine($"{index + 1}: {text}");
            if (AskForNumber(story.Choices.Count) is not { } number) return;
            // Choices are shown from 1 but picked from 0, so the answer 2 takes index 1.
            story.Choose(number - 1);
        }
    }

    private static int? AskForNumber(int highest)
    {
        while (true)
        {
            Console.Write("?> ");
            // Only the end of the input gives null; with three choices, "0", "4", "x" or an empty
            // line just asks again.
            if (Console.ReadLine() is not { } answer) return null;
            if (int.TryParse(answer, out var number) && number >= 1 && number <= highest) return number;
            Console.Error.WriteLine($"Type a number from 1 to {highest}.");
        }
    }
}
