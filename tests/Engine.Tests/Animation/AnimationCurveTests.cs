namespace Tollivar.Engine.Tests.Animation;

public class AnimationCurveTests : EngineTest
{
    public static TheoryData<string, float, float> Samples => new()
    {
        // preset, time, expected value
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 0.25f, 0.25f },
        { "linear", 0.5f, 0.5f },
        { "linear", 0.9f, 0.9f },
        { "linear", 1f, 1f },
        { "linear", 7f, 1f },
        { "ease", 0f, 0f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 0.75f, 0.84375f },
        { "ease", 1f, 1f },
        { "ease", 2f, 1f },
        { "constant", 0f, 0.3f },
        { "constant", 0.5f, 0.3f },
        { "constant", 5f, 0.3f },
        // A fast start that lands flat overshoots nothing but runs ahead of the line.
        { "steep-start", 0.5f, 0.75f },
        // Three keys: up then down again, flat at every key.
        { "hill", 0.5f, 0.5f },
        { "hill", 1f, 1f },
        { "hill", 1.5f, 0.5f },
        { "hill", 2f, 0f },
        { "hill", 3f, 0f },
        // An infinite tangent holds the left value until the next key.
        { "step", 0.99f, 2f },
        { "step", 1f, 5f },
        // Ranges other than 0..1 scale both time and value.
        { "linear-wide", 3f, -10f },
        { "linear-wide", 5f, 0f },
        { "linear-wide", 7f, 10f },
        { "empty", 0.5f, 0f },
        { "single", -3f, 4f },
        { "single", 3f, 4f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Evaluates_hermite_segments_with_clamped_ends(string preset, float time, float expected)
    {
        Assert.Equal(expected, Make(preset).Evaluate(time), 5);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_duplicate_times_are_refused()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(0.5f, 8f));
        Assert.Equal(-1, curve.AddKey(0.5f, 99f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(8f, curve.Evaluate(0.5f));

        Assert.Equal(2, curve.MoveKey(0, new Keyframe(2f, 3f)));
        Assert.Equal(new[] { 0.5f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(-1, curve.MoveKey(0, new Keyframe(1f, 0f)));
        Assert.Equal(new[] { 0.5f, 1f, 2f }, curve.Keys.Select(k => k.Time));

        curve.RemoveKey(1);
        Assert.Equal(new[] { 0.5f, 2f }, curve.Keys.Select(k => k.Time));
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        var curve = Make("hill");
        var sum = curve.Evaluate(0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) sum += curve.Evaluate(i * 0.0003f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(sum > 0);
    }

    private static AnimationCurve Make(string preset) => preset switch
    {
        "linear" => AnimationCurve.Linear(),
        "linear-wide" => AnimationCurve.Linear(3f, -10f, 7f, 10f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 0.3f),
        "steep-start" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f)),
        "hill" => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)),
        "empty" => new AnimationCurve(),
        "single" => new AnimationCurve(new Keyframe(1f, 4f)),
        _ => throw new ArgumentException(preset),
    };
}
