/*
 * Directs where the story goes on: it jumps, calls and returns, splits off threads, and gathers
 * and takes choices. The running strand holds the next address and the call frame; strands in
 * Waiting go on when the running one ends. Divert and Resume both move through Jump, which reports
 * to the visit counts before it sets the address. When no strand is left, the offers either lead
 * on by a fallback or wait for Choose, and CheckEnding tells a proper stop from a story that ran
 * dry.
 */
namespace Vintermoor.Ink.Running;

// Diverts, calls, threads and choices.
internal sealed partial class Interpreter
{
    public void BeginTurn() => visits.Turn++;

    /// <summary>
    /// The strand, the offers and the value stack stay, so a line may begin in the middle of the
    /// flow.
    /// </summary>
    public void BeginLine()
    {
        Output.Clear();
        now.StoppedOnPurpose = false;
        now.Warnings = [];
    }

    /// <summary>
    /// Unlike DONE, this also drops the waiting threads and the choices offered so far.
    /// </summary>
    public void Stop() => now = now with { Strand = Strand.Stopped, Waiting = [], Offers = [], StoppedOnPurpose = true };

    /// <summary>
    /// Values left over from the interrupted flow are dropped; variables and visit counts are not
    /// touched here.
    /// </summary>
    public void Restart(Target target)
    {
        stack.Clear();
        Resume(Strand.Stopped, target);
    }

    public string[] OfferedTexts() => [.. now.Offers.Where(offer => !offer.IsFallback).Select(offer => offer.Text)];

    /// <summary>
    /// The index counts as in OfferedTexts, without the fallbacks; one out of range makes ElementAt
    /// throw.
    /// </summary>
    public void Choose(int index)
    {
        var chosen = now.Offers.Where(offer => !offer.IsFallback).ElementAt(index);
        // Raised before the jump, so that visits made by it fall in the new turn.
        BeginTurn();
        Resume(chosen.Strand, chosen.Target);
    }

    /// <summary>Throws if the flow has stopped with neither a choice to offer nor a DONE or END.</summary>
    public void CheckEnding()
    {
        if (now.StoppedOnPurpose || !now.Offers.IsEmpty) return;

        throw new StoryException(now.Strand.Frame.IsTunnel
            ? "The story ran out of content inside a tunnel. Is a \"->->\" missing?"
            : "The story ran out of content. Is a divert, a choice, \"-> DONE\" or \"-> END\" missing?");
    }

    /// <summary>
    /// The strand brings back the call frame it had when the choice was met. Other threads and
    /// offers are dropped.
    /// </summary>
    private void Resume(Strand strand, Target target)
    {
        now = now with { Strand = strand, Waiting = [], Offers = [] };
        Jump(target);
    }

    private void Jump(Target target)
    {
        // Previous must still be the place being left. It is Nowhere when nothing has run yet, and
        // then there is no container to leave.
        visits.Jump(now.Strand.Previous == Strand.Nowhere ? null : code[now.Strand.Previous].Owner, target);
        now.Strand.Next = target.Address;
    }

    /// <summary>
    /// The condition lies on top of the stack and is taken even if the divert is not followed.
    /// </summary>
    private void Divert(in Instruction divert)
    {
        if (divert.IsConditional && !Pop().IsTrue) return;

        ref var strand = ref now.Strand;
        var target = (divert.Symbol is { } symbol ? Read(symbol) : divert.Value).AsTarget;
        if (divert.Op != Op.Divert)
        {
            var depth = strand.Frame.Depth + 1;
            if (depth > Limits.Depth) throw Limits.EndlessRecursion();

            // Previous is the address of this very instruction, set by Step, and serves as the
            // call site. The caller's expression mode is saved with it, and Knot is read while the
            // caller's frame is still in place.
            strand.Frame = new Frame(strand.Frame, depth, divert.Op == Op.Call, strand.Previous, strand.InExpression, Output.Count)
            {
                CallingKnot = Knot,
            };
            strand.InExpression = false;
        }

        Jump(target);
    }

    private void ReturnFromFunction()
    {
        if (!now.Strand.Frame.IsFunction) throw new StoryException("Found \"~ return\" outside a function call.");

        // Done before returning, since ReturnToCaller replaces the strand. A returned value simply
        // stays on the stack.
        Output.TrimEnd(notBefore: now.Strand.SilentFunctionStart ?? 0);
        ReturnToCaller();
    }

    private void ReturnFromTunnel()
    {
        if (!now.Strand.Frame.IsTunnel) throw new StoryException("Found \"->->\" outside a tunnel.");

        // Void means to go on after the tunnel's call. Another target is followed only after the
        // return, so the jump starts from the caller's frame.
        var onwards = Pop();
        ReturnToCaller();
        if (onwards.Kind != ValueKind.Void) Jump(onwards.AsTarget);
    }

    private void ReturnToCaller()
    {
        ref var strand = ref now.Strand;
        var frame = strand.Frame;
        // A call at address 40 resumes at 41. PrintedDepth is capped at the caller's depth: on
        // leaving depth 3, 3 becomes 2 and 1 stays 1.
        strand = new Strand
        {
            Next = frame.CallSite + 1,
            Previous = frame.CallSite,
            InExpression = frame.CalledInExpression,
            PrintedDepth = Math.Min(strand.PrintedDepth, frame.Depth - 1),
            Frame = frame.Caller!,
        };
    }

    /// <summary>The new thread runs the divert that comes next; this one will go on after it.</summary>
    private void StartThread()
    {
        var divert = now.Strand.Next;
        if (code[divert].Op == Op.EndOfContent) throw new StoryException("A thread has no divert to follow.");
        if (now.Waiting.Count == Limits.Depth) throw Limits.EndlessRecursion();

        // With the divert at 21, this strand waits to resume at 22, while the running one goes on
        // to 21 as the new thread.
        now.Waiting = now.Waiting.Add(now.Strand with { Previous = divert, Next = divert + 1 });
    }

    private void EndThread(bool onPurpose)
    {
        if (now.Waiting is [.., var parent])
        {
            (now.Strand, now.Waiting) = (parent, now.Waiting.RemoveAt(now.Waiting.Count - 1));
        }
        else
        {
            now.Strand.Next = Strand.Nowhere;
            now.StoppedOnPurpose |= onPurpose;
        }
    }

    /// <summary>Reaching the end of its content ends a function or a thread.</summary>
    private void LeaveFinishedContent()
    {
        // Repeats because a return or a resumed thread may itself land at the end of its content.
        while (IsRunning && code[now.Strand.Next].Op == Op.EndOfContent)
        {
            if (!now.Strand.Frame.IsFunction)
            {
                EndThread(onPurpose: false);
                continue;
            }

            ReturnFromFunction();
            // The strand is the caller's by now. An expression there expects a value, so a
            // function that returned none yields Void.
            if (now.Strand.InExpression) Push(Value.Void);
        }
    }

    private void Offer(ChoiceTraits traits, Target target)
    {
        // Operands come off in the reverse of the order they were pushed, and before the choice
        // can be refused, so that none stay behind on the stack. Flags 6 mean 2 + 4: the bracketed
        // text is popped first, then the start text.
        var isAllowed = !traits.HasFlag(ChoiceTraits.HasCondition) || Pop().IsTrue;
        var bracketed = traits.HasFlag(ChoiceTraits.HasBracketedText) ? Pop().AsString : "";
        var start = traits.HasFlag(ChoiceTraits.HasStartText) ? Pop().AsString : "";

        // Looked up now, so that a choice that leads nowhere fails here and not when it is taken.
        var body = target.Container;
        if (!isAllowed || (traits.HasFlag(ChoiceTraits.IsOnceOnly) && visits.CountOf(body) > 0)) return;
        if (now.Offers.Count == Limits.PiecesPerLine) throw Limits.EndlessLoop();

        var text = (start + bracketed).Trim(' ', '\t');
        // Step has not yet moved Previous to the choice, so the saved strand still names what ran
        // before it.
        now.Offers = now.Offers.Add(new Offered(text, traits.HasFlag(ChoiceTraits.IsFallback), target, now.Strand));
    }

    private void TakeFallback()
    {
        // One ordinary choice is enough to hold the fallbacks back; otherwise the first one is
        // taken, within the same turn.
        if (now.Offers is [var first, ..] && now.Offers.TrueForAll(offer => offer.IsFallback)) Resume(first.Strand, first.Target);
    }
}
