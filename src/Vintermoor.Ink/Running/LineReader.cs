namespace Vintermoor.Ink.Running;

/// <summary>
/// Cuts the story into lines. A line break is only final once more text follows, since glue may yet take it back. So the
/// reader runs on past each break, and rewinds to it when the next line shows itself.
/// </summary>
internal sealed class LineReader(Interpreter interpreter, TimeProvider clock)
{
    private const int StepsBetweenClockReadings = 1024;

    private readonly Output output = interpreter.Output;

    public (string Text, string? Knot) Read()
    {
        interpreter.BeginLine();
        Line? pending = null;
        var began = clock.GetTimestamp();
        try
        {
            for (var steps = 1; interpreter.IsRunning; steps++)
            {
                var isOverdue = steps % StepsBetweenClockReadings == 0 && clock.GetElapsedTime(began) > Limits.TimePerLine;
                if (isOverdue || steps > Limits.StepsPerLine) throw Limits.EndlessLoop();

                var revision = output.Revision;
                interpreter.Step();
                if (output.Revision == revision || output.InString) continue;

                if (pending is { } line)
                {
                    var draft = output.Compose();
                    if (!line.StillEndsIn(draft)) pending = null;
                    else if (draft.Text.Length > line.Text.Length || draft.TagCount > line.TagCount) return RewindTo(line);
                }

                if (pending is null && output.EndsInBreak && interpreter.IsRunning)
                {
                    pending = Capture();
                    interpreter.Mark();
                }
            }

            if (pending is { } last && !output.EndsInBreak) return RewindTo(last);

            pending = null;
            interpreter.CheckEnding();
            var (text, knot, _) = Capture();
            return (text, knot);
        }
        catch (StoryException) when (pending is { } line)
        {
            // The fault lies beyond this line: the next read will meet it again and report it.
            return RewindTo(line);
        }
        catch (StoryException exception)
        {
            var place = interpreter.Place;
            interpreter.Stop();
            throw exception.At(place);
        }
    }

    private Line Capture()
    {
        var draft = output.Compose();
        return new Line(draft.Text.ToString(), draft.HasWords ? draft.Knot : interpreter.Knot, draft.TagCount);
    }

    private (string Text, string? Knot) RewindTo(Line line)
    {
        interpreter.Rewind();
        return (line.Text, line.Knot);
    }

    private readonly record struct Line(string Text, string? Knot, int TagCount)
    {
        public bool StillEndsIn(Draft draft) =>
            Text.Length > 0 && draft.Text.Length >= Text.Length && draft.Text[Text.Length - 1] == '\n';
    }
}
