namespace Vintermoor.Game.App;

/// <summary>Shows its children one after another; those with a <see cref="UIGroup"/> fade in and out.</summary>
public sealed class AutoPageChange : Component
{
    public float stayTime = 2f;
    public float fadeTime = 0.5f;
    public SceneObject? currentPage;
    public FSM<State> fsm;
    public bool keepLastPage = true;

    public enum State { NotInitialized, FadeIn, Stay, FadeOut, Done, Next }

    public bool IsFadeActive() => fadeTime > 0.01f && (!currentPage.Exists() || currentPage.Has<UIGroup>());

    public SceneObject? GetNextPage()
    {
        var index = currentPage.Exists() ? currentPage.SiblingIndex + 1 : 0;
        return index < Owner.ChildCount ? Owner.GetChild(index) : null;
    }

    public void SetPage(SceneObject? page)
    {
        if (page.Exists() && page.Parent != Owner) Log.Error($"Can't set page that is not direct child of {Owner}");
        if (currentPage.Exists()) currentPage.Active = false;
        currentPage = page;
        if (page.Exists()) page.Active = true;
    }

    /// <summary>The alpha is taken as perceived brightness and goes through the sRGB curve.</summary>
    public void SetAlpha(float alpha)
    {
        if (currentPage.Exists()) currentPage.Find<UIGroup>()?.Alpha = Color.ToLinear(alpha);
    }

    /// <summary>Ends the sequence on the spot and hides it.</summary>
    public void Skip()
    {
        fsm.currentState = State.Done;
        Owner.Active = false;
    }

    protected override void OnEnable()
    {
        foreach (var page in Owner.Children) page.Active = false;
        (currentPage, fsm) = (null, default);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        switch (fsm.currentState)
        {
            case State.NotInitialized:
                SetPage(null);
                fsm.SetTarget(State.Next);
                break;
            case State.FadeIn:
                Fade(0f, 1f, then: State.Stay);
                break;
            case State.Stay when fsm.stateTime > stayTime:
                fsm.SetTarget(keepLastPage && GetNextPage() is null ? State.Done : IsFadeActive() ? State.FadeOut : State.Next);
                break;
            case State.FadeOut:
                Fade(1f, 0f, then: State.Next);
                break;
            case State.Next:
                fsm.SetTarget(!currentPage.Exists() ? State.Done : IsFadeActive() ? State.FadeIn : State.Stay);
                break;
        }

        if (fsm.UpdateAndChange(out _, out var entered) && entered == State.Next)
        {
            SetPage(GetNextPage());
            if (IsFadeActive()) SetAlpha(0f);
        }
    }

    private void Fade(float from, float to, State then)
    {
        // The fade time can drop to zero in mid-fade (the debug key does that); the fade is then over.
        var progress = fadeTime > 0f ? Scalar.Clamp01(fsm.stateTime / fadeTime) : 1f;
        SetAlpha(Interpolation.Hermite(from, to, progress));
        if (progress >= 1f) fsm.SetTarget(then);
    }
}
