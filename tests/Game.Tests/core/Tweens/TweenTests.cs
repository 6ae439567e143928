/*
 * Checks the one-shot tweens in game time (Tween) and in real time (TweenUnscaled) by stepping
 * simulated frames and reading back the animated values. Most tests build a Subject for a named
 * kind, start it with a from, a to and a duration, then call Frames with a frame count and a step
 * in seconds. Nothing moves between those calls, so each expected number follows from the steps
 * taken so far. The tables feed the theories their kinds, clocks and curves. The remaining tests
 * cover replacement, chaining from OnComplete, inactive objects, coordinates and allocation.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core.Tweens;

public class TweenTests : GameTest
{
    /// <summary>Every kind a starter knows, each animating one number from its start to its end.</summary>
    public static readonly string[] Kinds =
    {
        "graphic-color", "graphic-alpha", "text-alpha", "sprite-color", "sprite-alpha", "group-alpha", "position-local",
        "position-world", "position-short", "scale-vector", "scale-to-vector", "scale-uniform", "scale-to-uniform",
        "fill", "fill-short", "spacing", "spacing-short", "volume", "volume-short", "common",
    };

    /// <summary>
    /// Turns the 20 kinds into 37 cases: 17 kinds run in both clocks and three in game time only. A
    /// kind added to Kinds gets both clocks unless it is listed in the exception below, so it then
    /// needs an unscaled starter too.
    /// </summary>
    public static TheoryData<string, bool> KindsInBothClocks()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in Kinds)
        {
            // Plain values and grid spacing run in game time only.
            if (kind is "common" or "spacing" or "spacing-short") data.Add(kind, false);
            else
            {
                data.Add(kind, false);
                data.Add(kind, true);
            }
        }

        return data;
    }

    /// <summary>
    /// Runs 0.2 to 0.8 over one second in quarter steps, so each frame adds 0.6 * 0.25 = 0.15. The
    /// start value has to be there before the first frame, or the object would show its old value
    /// until then.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsInBothClocks))]
    public void Each_kind_writes_its_start_at_once_follows_the_line_and_lands_exactly(string kind, bool unscaled)
    {
        var subject = Subject.Make(kind);
        var completions = 0;
        var tween = subject.Start(unscaled, 0.2f, 0.8f, 1f);
        // Setting the callback after the start is in time, because completion comes from a later
        // frame and not from the starting call.
        tween.OnComplete = () => completions++;
        // GetType compares the exact class, so a tween of a related class would not pass for the
        // requested clock.
        Assert.Equal(unscaled ? typeof(TweenUnscaled) : typeof(Tween), tween.GetType());
        Assert.Equal(0.2f, subject.Read(), 4);

        Frames(1, 0.25f);
        Assert.Equal(0.35f, subject.Read(), 4);
        Frames(1, 0.25f);
        Assert.Equal(0.5f, subject.Read(), 4);
        Frames(1, 0.25f);
        Assert.Equal(0.65f, subject.Read(), 4);
        Assert.Equal(0, completions);
        Assert.True(tween.IsAlive);

        Frames(1, 0.25f);
        Assert.Equal(0.8f, subject.Read(), 5);
        Assert.Equal(1, completions);
        // A finished tween gives up its kind code, and its component is gone from the object by
        // the end of the same frame.
        Assert.Equal(-1, tween.Type);
        Assert.False(tween.IsAlive);
        Assert.Empty(subject.Tweens());

        // Further frames must neither repeat the callback nor write the value again.
        Frames(3, 0.25f);
        Assert.Equal(1, completions);
        Assert.Equal(0.8f, subject.Read(), 5);
    }

    /// <summary>
    /// Restarts every kind on one object while the earlier tweens still run. The components must be
    /// reused: five restarts of nine tweens would otherwise leave 54 components instead of nine.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_object_carries_one_component_per_kind_however_often_tweens_restart(bool unscaled)
    {
        var o = RectTransform.Create("Everything").SceneObject;
        var image = o.AddComponent<Image>();
        var group = o.AddComponent<CanvasGroup>();
        var audio = o.AddComponent<AudioSource>();
        var grid = o.AddComponent<GridLayoutGroup>();
        var values = new List<float>();
        void StartAll()
        {
            if (unscaled)
            {
                TweenUnscaled.Alpha(image, 0f, 1f);
                TweenUnscaled.Alpha(group, 0f, 1f);
                TweenUnscaled.Position(o.Transform, Vector3.One, 1f, true);
                TweenUnscaled.Scale(o.Transform, 2f, 1f, true);
                TweenUnscaled.FillAmount(image, 0.5f, 1f, true);
                TweenUnscaled.Volume(audio, 0.5f, 1f, true);
            }
            else
            {
                Tween.Alpha(image, 0f, 1f);
                Tween.Alpha(group, 0f, 1f);
                Tween.Position(o.Transform, Vector3.One, 1f, true);
                Tween.Scale(o.Transform, 2f, 1f, true);
                Tween.FillAmount(image, 0.5f, 1f, true);
                Tween.Volume(audio, 0.5f, 1f);
                Tween.Spacing(grid, new Vector2(4f, 8f), 1f);
                // The two common tweens share a host and an action but carry different codes,
                // CommonCode and 7, so they count as two kinds and both keep a component.
                Tween.Common(image, values.Add, Tween.CommonCode, 0f, 1f, 1f);
                Tween.Common(image, values.Add, 7, 0f, 1f, 1f);
            }
        }

        StartAll();
        var expected = unscaled ? 6 : 9;
        Assert.Equal(expected, Count(o, unscaled));
        // Each one-second tween gets only 0.1 seconds before its restart, so none ends and frees
        // its component during the loop.
        for (var i = 0; i < 5; i++)
        {
            Frames(1, 0.1f);
            StartAll();
        }

        Assert.Equal(expected, Count(o, unscaled));
        // The codes are sorted because the order of components on the object is not part of the
        // rule. Distinct codes show that the right number was not reached by doubling one kind and
        // losing another.
        var codes = o.Components.OfType<OneShotTween>().Select(t => t.Type).OrderBy(c => c).ToArray();
        Assert.Equal(unscaled ? new[] { 0, 1, 2, 3, 4, 5 } : new[] { 0, 1, 2, 3, 4, 5, 6, 7, 999 }, codes);
    }

    /// <summary>
    /// In these rows the callback survives only for the graphic, text and common kinds in game
    /// time. The unscaled rows all drop it, even for the same graphic kinds, so callers cannot
    /// count on one rule for both clocks.
    /// </summary>
    public static TheoryData<string, bool, bool> ReplacementRules => new()
    {
        // kind, unscaled, whether the replaced tween's OnComplete survives the takeover
        { "graphic-color", false, true },
        { "graphic-alpha", false, true },
        { "text-alpha", false, true },
        { "common", false, true },
        { "graphic-color", true, false },
        { "graphic-alpha", true, false },
        { "sprite-color", false, false },
        { "sprite-alpha", true, false },
        { "group-alpha", false, false },
        { "group-alpha", true, false },
        { "position-local", false, false },
        { "position-world", true, false },
        { "scale-uniform", false, false },
        { "fill", true, false },
        { "volume", false, false },
        { "volume-short", true, false },
        { "spacing", false, false },
    };

    /// <summary>
    /// Replaces a tween halfway through and checks what carries over: the component and its curve
    /// stay, the value jumps to the new start, and OnComplete follows the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReplacementRules))]
    public void A_new_tween_of_a_kind_takes_over_where_the_old_one_stands(string kind, bool unscaled, bool keepsOnComplete)
    {
        var subject = Subject.Make(kind);
        var first = 0;
        var tween = subject.Start(unscaled, 0f, 1f, 1f);
        tween.OnComplete = () => first++;
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        tween.AnimationCurve = curve;
        Frames(2, 0.25f);
        var midway = subject.Read();
        // The ease curve is symmetric, so half the time gives exactly half the progress, just as a
        // straight line would.
        Assert.Equal(0.5f, midway, 4);

        var second = subject.Start(unscaled, 0.4f, 0.6f, 1f);
        Assert.Same(tween, second);
        Assert.Same(curve, second.AnimationCurve);
        Assert.Single(subject.Tweens());
        Assert.Equal(0.4f, subject.Read(), 4);
        Assert.Equal(keepsOnComplete, second.OnComplete != null);

        // The replaced tween's end time has passed; only the new one's matters now.
        Frames(3, 0.25f);
        // The first tween had 0.5 seconds left and 0.75 have now passed. A clock that was not
        // restarted would already have ended the tween and reached 0.6.
        Assert.Equal(0, first);
        Assert.True(subject.Read() < 0.6f);
        Frames(1, 0.25f);
        Assert.Equal(0.6f, subject.Read(), 5);
        // A surviving callback belongs to the new run: it fires once, at the new end, and never
        // for the run that was cut short.
        Assert.Equal(keepsOnComplete ? 1 : 0, first);
        Frames(2, 0.25f);
        Assert.Equal(keepsOnComplete ? 1 : 0, first);
    }

    /// <summary>
    /// Sprite colours are the exception to one component per kind: they take over a running tween
    /// of another kind on the same object. The move stops where it stands, at 10 * 0.25 = 2.5, and
    /// its callback is lost.
    /// </summary>
    [Fact]
    public void A_sprite_colour_takes_over_whichever_tween_runs_on_its_object()
    {
        var o = new SceneObject("Sprite");
        var sprite = o.AddComponent<SpriteRenderer>();
        var moved = 0;
        var move = Tween.Position(o.Transform, Vector3.Zero, new Vector3(10, 0, 0), 1f, true);
        move.OnComplete = () => moved++;
        Frames(1, 0.25f);
        Assert.Equal(2.5f, o.Transform.LocalPosition.X, 4);

        var fade = Tween.Alpha(sprite, 1f, 0f, 1f);
        Assert.Same(move, fade);
        // The component keeps the code of the move although it now fades the sprite, so Type does
        // not tell what a taken-over component animates.
        Assert.Equal(Tween.PositionCode, fade.Type);
        Assert.Null(fade.OnComplete);
        Frames(4, 0.25f);
        Assert.Equal(2.5f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(0, moved);
        Assert.Empty(o.Components.OfType<OneShotTween>());

        // A new component on a sprite object counts as the colour kind.
        var fresh = Tween.Color(sprite, Color.Red, 1f);
        Assert.Equal(Tween.ColorCode, fresh.Type);
    }

    /// <summary>
    /// Guards the edge of the takeover rule: a tween that is just ending is not a running one. A
    /// fade placed on its component would disappear along with it.
    /// </summary>
    [Fact]
    public void A_sprite_colour_started_as_another_tween_ends_runs_on_a_fresh_component()
    {
        var o = new SceneObject("Sprite");
        var sprite = o.AddComponent<SpriteRenderer>();
        var fades = 0;
        // The outer callback is a lambda whose body starts the fade and then gives that fade its
        // own callback, so fades counts only the end of the second tween.
        Tween.Scale(o.Transform, 2f, 0.25f, true).OnComplete = () => Tween.Alpha(sprite, 1f, 0f, 0.5f).OnComplete = () => fades++;
        Frames(1, 0.25f);
        Assert.Equal(new Vector3(2f), o.Transform.LocalScale);
        // The fade has written its start of 1 but has not advanced in the frame that created it.
        // The next two quarter steps take it to 0.5 and 0.
        Assert.Equal(1f, sprite.Color.A);
        Frames(1, 0.25f);
        Assert.Equal(0.5f, sprite.Color.A, 4);
        Frames(1, 0.25f);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(1, fades);
    }

    /// <summary>
    /// Runs the same kind in both clocks on two separate subjects, so that neither can replace the
    /// other's tween.
    /// </summary>
    [Theory]
    [InlineData("group-alpha")]
    [InlineData("graphic-color")]
    [InlineData("position-local")]
    [InlineData("volume")]
    public void At_time_scale_zero_only_unscaled_tweens_run(string kind)
    {
        var scaled = Subject.Make(kind);
        var real = Subject.Make(kind);
        Frames(1);
        Time.TimeScale = 0f;
        var scaledDone = 0;
        var realDone = 0;
        scaled.Start(false, 0f, 1f, 0.5f).OnComplete = () => scaledDone++;
        real.Start(true, 0f, 1f, 0.5f).OnComplete = () => realDone++;

        Frames(1, 0.25f);
        Assert.Equal(0f, scaled.Read());
        Assert.Equal(0.5f, real.Read(), 4);
        Frames(4, 0.25f);
        Assert.Equal(0f, scaled.Read());
        Assert.Equal(1f, real.Read());
        // By now 1.25 real seconds have passed, well beyond the half second of both tweens, but
        // game time has stood still and only the unscaled one is done.
        Assert.Equal((0, 1), (scaledDone, realDone));

        // At double speed a step of 0.125 counts as 0.25 game seconds, half of the duration. The
        // held tween goes on from zero without a restart.
        Time.TimeScale = 2f;
        Frames(1, 0.125f);
        Assert.Equal(0.5f, scaled.Read(), 4);
        Frames(1, 0.125f);
        Assert.Equal((1, 1), (scaledDone, realDone));
        Assert.Equal(1f, scaled.Read());
    }

    /// <summary>
    /// The ease rows follow 3t² - 2t³, which gives 0.1875 - 0.03125 = 0.15625 at a quarter. The
    /// overshoot peaks at 1.5 and is halfway back to 1 at three quarters, hence 1.25.
    /// </summary>
    public static TheoryData<string, float, float> Curves => new()
    {
        // curve, fraction of the duration, expected progress
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "overshoot", 0.5f, 1.5f },
        { "overshoot", 0.75f, 1.25f },
        { "constant-half", 0.25f, 0.5f },
        { "reverse", 0.25f, 0.75f },
    };

    /// <summary>
    /// Progress is not clamped to the range: an overshoot of 1.5 between 10 and 20 writes 25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void The_curve_shapes_progress_but_the_end_value_is_always_exact(string curve, float fraction, float progress)
    {
        var host = MakeHost();
        var seen = 0f;
        var tween = Tween.Common(host, v => seen = v, Tween.CommonCode, 10f, 20f, 2f);
        tween.AnimationCurve = curve switch
        {
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            "overshoot" => new AnimationCurve(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f)),
            "constant-half" => AnimationCurve.Constant(0f, 1f, 0.5f),
            _ => AnimationCurve.Linear(0f, 1f, 1f, 0f),
        };
        Assert.Equal(10f, seen);
        Frames(1, fraction * 2f);
        Assert.Equal(10f + 10f * progress, seen, 3);
        // This step goes past the end, where the target is written directly. Taking the curve's
        // last value instead would leave 10 for the reversed curve and 15 for the constant one.
        Frames(1, 2f);
        Assert.Equal(20f, seen);
    }

    /// <summary>
    /// Even with no duration the start value is written first and completion waits for a frame, so
    /// a callback assigned after the start still fires.
    /// </summary>
    [Fact]
    public void A_zero_duration_lands_on_the_next_frame_and_completes_once()
    {
        var subject = Subject.Make("group-alpha");
        var completions = 0;
        subject.Start(false, 1f, 0f, 0f).OnComplete = () => completions++;
        Assert.Equal(1f, subject.Read());
        Assert.Equal(0, completions);
        Frames(1, 0.01f);
        Assert.Equal(0f, subject.Read());
        Assert.Equal(1, completions);
        Frames(2, 0.01f);
        Assert.Equal(1, completions);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Starts a second fade on the same group from inside the first one's callback. The ending
    /// tween must not be handed out again, which NotSame checks while the callback is running.
    /// </summary>
    [Fact]
    public void A_tween_started_from_on_complete_gets_a_fresh_component_and_runs()
    {
        var o = new SceneObject("Chain");
        var group = o.AddComponent<CanvasGroup>();
        var done = new List<string>();
        var first = Tween.Alpha(group, 1f, 0f, 0.5f);
        first.OnComplete = () =>
        {
            done.Add("out");
            var back = Tween.Alpha(group, 0f, 1f, 0.5f);
            Assert.NotSame(first, back);
            back.OnComplete = () => done.Add("in");
        };

        Frames(2, 0.25f);
        Assert.Equal(new[] { "out" }, done);
        // The finished component has left and only the one for the way back remains.
        Assert.Single(o.Components.OfType<Tween>());
        Frames(2, 0.25f);
        Assert.Equal(new[] { "out", "in" }, done);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>
    /// The tween does not advance while its object is inactive, but its time still passes. After
    /// 0.25 active and 1.25 inactive seconds the one-second duration is over, so a step of only
    /// 0.01 brings the end value and the callback.
    /// </summary>
    [Fact]
    public void An_inactive_object_holds_its_tween_and_ends_it_on_the_first_frame_back_when_the_time_has_passed()
    {
        var subject = Subject.Make("group-alpha");
        var completions = 0;
        subject.Start(false, 0f, 1f, 1f).OnComplete = () => completions++;
        Frames(1, 0.25f);
        subject.Object.SetActive(false);
        Frames(5, 0.25f);
        Assert.Equal(0.25f, subject.Read(), 4);
        Assert.Equal(0, completions);
        subject.Object.SetActive(true);
        Frames(1, 0.01f);
        Assert.Equal(1f, subject.Read());
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The parent's offset of 100 and scale of 2 make world and local numbers differ: world 0 is
    /// local (0 - 100) / 2 = -50, and world 110 is local 5.
    /// </summary>
    [Fact]
    public void Position_moves_world_or_local_coordinates_and_the_short_form_is_always_local()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child", parent);

        Tween.Position(child.Transform, Vector3.Zero, new Vector3(110, 20, 0), 1f, false);
        Assert.Equal(new Vector3(-50, 0, 0), child.Transform.LocalPosition);
        Frames(1, 1f);
        Assert.Equal(new Vector3(110, 20, 0), child.Transform.Position);
        Assert.Equal(new Vector3(5, 10, 0), child.Transform.LocalPosition);

        // The form without a start value ignores the false flag. A target of 15 is taken as local,
        // which puts the child at 100 + 2 * 15 = 130 in the world.
        Tween.Position(child.Transform, new Vector3(15, 10, 0), 1f, false);
        Frames(2, 0.5f);
        Assert.Equal(new Vector3(15, 10, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(130, 20, 0), child.Transform.Position);

        Tween.Position(child.Transform, new Vector3(1, 2, 3), new Vector3(4, 5, 6), 1f, true);
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.LocalPosition);
        Frames(1, 1f);
        Assert.Equal(new Vector3(4, 5, 6), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Measures the managed bytes allocated on this thread, so the frames have to run on the test's
    /// own thread. The long duration keeps every tween alive through both measurements, as an
    /// ending tween would add work that is not meant to be counted.
    /// </summary>
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var subjects = Kinds.Select(Subject.Make).ToList();
        foreach (var s in subjects) s.Start(false, 0f, 1f, 100f);
        var panel = Subject.Make("group-alpha");
        panel.Start(true, 0f, 1f, 100f);
        // A few frames run first so that one-time setup costs fall outside the measurement.
        Frames(3, 0.01f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100, 0.01f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        // Starting over running components reuses them and stays allocation-free too (common tweens aside,
        // whose caller hands in a fresh action).
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // The subjects are held in a List, whose enumerator is a struct, so the loop itself
            // adds nothing to the count.
            foreach (var s in subjects)
            {
                if (s.Kind != "common") s.Start(false, 0.5f, 1f, 100f);
            }

            Frames(1, 0.01f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Count(SceneObject o, bool unscaled) =>
        unscaled ? o.Components.OfType<TweenUnscaled>().Count() : o.Components.OfType<Tween>().Count();
}
