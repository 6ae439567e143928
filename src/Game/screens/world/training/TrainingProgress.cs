using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>
/// The tutorial's task line: the current task with its capital words in yellow, a progress bar, and the skip
/// control (bound by the scene, never changed here). The tutorial shows and hides the whole line.
/// </summary>
public sealed class TrainingProgress : Component
{
    /// <summary>Tasks from this many characters on read from the left.</summary>
    public const int LongTask = 100;

    public Text Text = null!;
    public SimpleProgress SimpleProgress = null!;
    public SceneObject? SkipButton;

    /// <summary>The bar starts moving to the value at once.</summary>
    public float Progress
    {
        set => SimpleProgress.Set(value);
    }

    /// <summary>A new task; the bar follows once its own animation time has passed, so a full bar is seen full first.</summary>
    public void StartTask(string text, float progress)
    {
        Text.Alignment = Alignment(text);
        Text.Value = TipHighlighter.Highlight(text);
        this.ExecuteIn(() => SimpleProgress.Set(progress), SimpleProgress.SetDuration);
    }

    public static TextAlignment Alignment(string text) => text.Length < LongTask ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
}
