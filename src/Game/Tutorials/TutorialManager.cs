using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Tutorials;

/// <summary>
/// Runs the level's tutorial: 1 s after the level opens it hides the HUD controls the steps bring
/// in one by one, then plays the steps strictly by their order numbers with 2 s between them,
/// showing the current one's explanation. After the last it is completed, and 5 s later it clears
/// the explanation and switches itself off. Once the first level has been cleared or skipped it is
/// completed at once. The player may skip it with <see cref="InputNames.SkipTutorial"/>.
/// </summary>
public sealed class TutorialManager : Component, IFrameHandler
{
    public const float StartDelay = 1f;
    public const float StepPause = 2f;
    public const float FinishDelay = 5f;
    public const string MissingLine = "No Tutorial Manager Instance In The Scene";
    public const string SkippedText = "Tutorial skipped";

    public List<Tutorial> tutorials = [];
    public UiText? expText;
    public UiElement[] disableBtns = [];
    public bool isCompleted;
    public Tutorial? currentTutorial;

    private static TutorialManager? _instance;
    private int _bindingsVersion;
    private InputMap? _input;

    /// <summary>The active manager of the loaded scene, or null with the line "No Tutorial Manager Instance In The Scene".</summary>
    public static TutorialManager? Instance
    {
        get
        {
            World? world = World.Current;
            _instance = world?.FindFirst<TutorialManager>();
            if (_instance is null)
            {
                world?.Log.Error(MissingLine);
            }
            return _instance;
        }
    }

    protected override void Created()
    {
        tutorials = [];
        Schedule(nameof(Init), StartDelay, Init);
    }

    protected override void BeforeFirstFrame()
    {
        _input = World.FindSystem<InputMap>();
        _input?.BindingsChanged += OnBindingsChanged;
    }

    protected override void Destroyed() => _input?.BindingsChanged -= OnBindingsChanged;

    /// <summary>Starts the tutorial, or completes it at once when the first level is behind the player.</summary>
    public void Init()
    {
        if (DataHandler.Instance is { data.gameInit: true })
        {
            isCompleted = true;
            return;
        }
        foreach (UiElement control in disableBtns)
        {
            control.ActiveSelf = false;
        }
        currentTutorial = GetTutorialByOrder(0);
        if (currentTutorial is not null)
        {
            World.Log.Diagnostic(currentTutorial.Owner.Name);
        }
        ShowExplanation();
    }

    public void Frame()
    {
        if (!isCompleted && _input is not null && _input.WasPressed(InputNames.SkipTutorial))
        {
            SkipTutorial();
        }
        if (currentTutorial is { IsDestroyed: false } step)
        {
            step.CheckIfHappening();
            ShowExplanation();
        }
    }

    /// <summary>The step numbered <paramref name="order"/>, started; null when no step has that number.</summary>
    public Tutorial? GetTutorialByOrder(int order)
    {
        foreach (Tutorial step in tutorials)
        {
            if (step.order == order)
            {
                step.InitTutorial();
                World.Log.Diagnostic(step.Owner.Name);
                return step;
            }
        }
        return null;
    }

    /// <summary>Completes the current step and starts the next 2 s later; without a current step, or once it is completed, nothing.</summary>
    public void CompleteTutorial()
    {
        if (currentTutorial is not { completed: false } step)
        {
            return;
        }
        step.completed = true;
        step.OnTutorialEnd.Raise();
        int next = step.order + 1;
        Schedule(nameof(CompleteTutorial), StepPause, () => NextStep(next));
    }

    /// <summary>Finishes the whole tutorial, once: every control a step would have brought in shows, and 5 s later the explanation clears and the manager switches off.</summary>
    public void CompleteAllTutorials()
    {
        if (isCompleted)
        {
            return;
        }
        isCompleted = true;
        foreach (Tutorial step in tutorials)
        {
            step.ShowControls();
        }
        Schedule(nameof(CompleteAllTutorials), FinishDelay, Finish);
    }

    /// <summary>The player's skip: the tutorial finishes at once and says so instead of the step.</summary>
    public void SkipTutorial()
    {
        if (isCompleted)
        {
            return;
        }
        currentTutorial = null;
        expText?.Text = SkippedText;
        CompleteAllTutorials();
    }

    /// <summary>Sets the game's speed to <paramref name="time"/> and the physics step to match.</summary>
    public void ChangeTime(float time)
    {
        Clock.TimeScale = time;
        Clock.PhysicsStep = time * 0.02f;
    }

    private void NextStep(int order)
    {
        if (isCompleted)
        {
            return;
        }
        if (order > tutorials.Count - 1)
        {
            CompleteAllTutorials();
            return;
        }
        currentTutorial = GetTutorialByOrder(order);
        currentTutorial?.OnTutorialStart.Raise();
    }

    private void Finish()
    {
        expText?.Text = "";
        Owner.Deactivate();
    }

    private void ShowExplanation()
    {
        if (currentTutorial is { } step)
        {
            expText?.Text = step.Explanation(_input, _bindingsVersion);
        }
    }

    private void OnBindingsChanged() => _bindingsVersion++;
}
