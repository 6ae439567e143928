/*
 * Checks the training screen's task line and the rule for which hero blows do damage in which
 * lesson. The display tests build a small scene through Line, start a task or set the progress,
 * and read back the text or the bar's width. The bar test also has to step frames, because the
 * width follows only as time passes. The damage test needs no scene: Blows generates the cases and
 * TrainingDamage.Hurts is asked about each.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World.Training;

/// <summary>The task line: alignment by length, the capital words in yellow, the bar after its own animation time; and which blows hurt.</summary>
public sealed class TrainingProgressTests : GameTest
{
    /// <summary>
    /// The back is 200 wide, so the bar tests read 200 as full and 0 as empty. SetDuration is 0.25
    /// seconds, which a single 0.1 second frame does not reach.
    /// </summary>
    private static TrainingProgress Line()
    {
        var root = new SceneObject("Line");
        var text = new SceneObject("Text", root).AddComponent<Text>();
        var back = RectTransform.Create("Bar", root);
        back.SizeDelta = new Vector2(200, 20);
        var fill = RectTransform.Create("Fill", back.SceneObject);
        var bar = back.SceneObject.AddComponent<SimpleProgress>();
        bar.Progress = back;
        bar.Fill = fill;
        bar.SetDuration = 0.25f;
        return root.Add(new TrainingProgress { Text = text, SimpleProgress = bar });
    }

    /// <summary>
    /// The two lengths sit on either side of the switch: 99 characters stay centred, 100 go to the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(99, TextAlignment.MiddleCenter)]
    [InlineData(100, TextAlignment.MiddleLeft)]
    public void Long_tasks_read_from_the_left(int length, TextAlignment alignment)
    {
        var line = Line();
        line.StartTask(new string('a', length), 0);
        Assert.Equal(alignment, line.Text.Alignment);
    }

    /// <summary>
    /// A number joins the capitals after it, two-letter GO stays plain, and a word that occurs
    /// twice ends up wrapped twice at both places.
    /// </summary>
    [Theory]
    [InlineData("EAT 3 APPLES now", "<color=yellow>EAT</color> <color=yellow>3 APPLES</color> now")]
    [InlineData("Eat three Apples, eat", "Eat three Apples, eat")]
    [InlineData("GO to the BLOCK", "GO to the <color=yellow>BLOCK</color>")]
    [InlineData("BLOCK, then BLOCK again", "<color=yellow><color=yellow>BLOCK</color></color>, then <color=yellow><color=yellow>BLOCK</color></color> again")]
    public void Capital_words_turn_yellow_wherever_they_stand(string task, string shown)
    {
        var line = Line();
        line.StartTask(task, 0);
        Assert.Equal(shown, line.Text.Value);
    }

    [Fact]
    public void A_full_bar_is_seen_full_before_the_next_task_brings_it_back()
    {
        var line = Line();
        line.Progress = 1;
        Frames(5, 0.1f);
        Assert.Equal(200, line.SimpleProgress.Width, 1);
        // The new task asks for 0, yet after 0.1 s the bar still reads 200; after 0.7 s in all it
        // is empty.
        line.StartTask("NEXT", 0);
        Frames(1, 0.1f);
        Assert.Equal(200, line.SimpleProgress.Width, 1);
        Frames(6, 0.1f);
        Assert.Equal(0, line.SimpleProgress.Width, 1);

        line.StartTask("DONE", 1);
        Frames(1, 0.1f);
        Assert.Equal(0, line.SimpleProgress.Width, 1);
        Frames(6, 0.1f);
        Assert.Equal(200, line.SimpleProgress.Width, 1);
    }

    public static TheoryData<TrainingStep, HeroBlow, int, bool> Blows()
    {
        var data = new TheoryData<TrainingStep, HeroBlow, int, bool>();
        // Walking the whole enum means a newly added step is tested at once, and is expected to
        // let none of these three blows hurt.
        foreach (var step in Enum.GetValues<TrainingStep>())
        {
            data.Add(step, HeroBlow.Slash, 0, step is TrainingStep.Attack or TrainingStep.Finish);
            data.Add(step, HeroBlow.Shot, 0, step == TrainingStep.Shot);
            data.Add(step, HeroBlow.Other, 0, false);
        }

        // Charged blows depend on the stage too: the slash hurts only at 1, the shot only at 2.
        foreach (var stage in new[] { 0, 1, 2 })
        {
            data.Add(TrainingStep.ChargedSlash, HeroBlow.ChargedSlash, stage, stage == 1);
            data.Add(TrainingStep.ChargedShot, HeroBlow.ChargedShot, stage, stage == 2);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void Each_lesson_lets_only_its_own_blow_hurt(TrainingStep step, HeroBlow blow, int stage, bool hurts) =>
        Assert.Equal(hurts, TrainingDamage.Hurts(step, blow, stage));
}
