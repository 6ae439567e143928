/*
 * Builds the character's clips once, as static fields filled when the class is first used. A clip
 * starts from a name, a length and a loop flag, gathers key tracks per bone and any named events,
 * and is finished by Build. CharacterAnimations puts these same instances into the states of every
 * controller it creates, so a changed clip changes for all characters. Event times are fractions
 * of the clip, like key times, so they must move with the pose they mark. AnimationEvents passes
 * the event names on as plain strings, so renaming one here means renaming it for its listeners
 * too.
 */
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// The character's clips, written as poses over normalised time for a figure facing +x (the left view is its
/// mirror). Angles turn counter-clockwise: arms and legs at a positive angle swing forward, the body and head at a
/// negative one lean forward, and a held blade at 0 points up, at -90 forward. Swings have an anticipation (a
/// wind-up against the blow), the strike and a follow-through that overshoots before settling.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// The blade angle of a right hand at rest: swings that begin or end at rest pair arm 0 with
    /// this value. As a constant it does not depend on the order in which the clips are
    /// initialised. Bow and gun swings pass 0 instead and rest at 0.
    /// </summary>
    private const float Tilt = PoseClip.WeaponTilt;

    // ---- breathing and reactions (layer 1, on the "Breath" bone only) ----

    /// <summary>About 2 % taller at the top of each breath, from the feet.</summary>
    public static readonly AnimationClip Breathe = new PoseClip("Breathe", 2.4f, true)
        .ScaleY("Breath", (0, 1f), (0.5f, 1.02f), (1, 1f))
        .ScaleX("Breath", (0, 1f), (0.5f, 0.995f), (1, 1f))
        .Build();

    /// <summary>
    /// Has no tracks at all. The "Breath" layer enters it when "State" is Death, so a dead body
    /// neither breathes nor plays the squash; the layer's state still needs a clip, hence an empty
    /// one.
    /// </summary>
    public static readonly AnimationClip Still = new PoseClip("Still", 1f, true).Build();

    /// <summary>Squashed by a blow, then a small stretch back.</summary>
    public static readonly AnimationClip HitReaction = new PoseClip("Hit", 0.3f, false)
        .ScaleY("Breath", (0, 1f), (0.2f, 0.86f), (0.55f, 1.05f), (1, 1f))
        .ScaleX("Breath", (0, 1f), (0.2f, 1.1f), (0.55f, 0.97f), (1, 1f))
        .Build();

    // ---- locomotion ----

    public static readonly AnimationClip Idle = new PoseClip("Idle", 2.4f, true)
        .Rotate("ArmR", (0, 0), (0.5f, 3), (1, 0))
        .Rotate("ArmL", (0, 0), (0.5f, -3), (1, 0))
        .Rotate("Head", (0, 0), (0.5f, 1.5f), (1, 0))
        .Build();

    /// <summary>
    /// Each Swing key is time, arm angle, blade angle: at 0 the arm is 25 forward and the blade at
    /// -55, between upright and level. The legs carry equal keys at both ends to hold the stance,
    /// while arms, body and height sway and return to their first values, so the loop has no jump.
    /// </summary>
    public static readonly AnimationClip Ready = new PoseClip("Ready", 1.2f, true)
        .Swing("ArmR", "HandR", Tilt, (0, 25, -55), (0.5f, 28, -58), (1, 25, -55))
        .Rotate("ArmL", (0, 20), (0.5f, 24), (1, 20))
        .Rotate("Body", (0, -4), (0.5f, -5), (1, -4))
        .MoveY("Figure", (0, -0.02f), (0.5f, -0.035f), (1, -0.02f))
        .Rotate("LegR", (0, 8), (1, 8))
        .Rotate("LegL", (0, -8), (1, -8))
        .Build();

    /// <summary>
    /// The left leg repeats the right half a cycle later, and each arm swings against the leg of
    /// its own side. The figure rises twice per cycle, at 0.25 and 0.75, when the legs pass each
    /// other: midway between 22 and -22 both are near 0. The state's speed follows "Speed", so the
    /// stride quickens without new keys.
    /// </summary>
    public static readonly AnimationClip Walk = new PoseClip("Walk", 0.8f, true)
        .Rotate("LegR", (0, 22), (0.5f, -22), (1, 22))
        .Rotate("LegL", (0, -22), (0.5f, 22), (1, -22))
        .Rotate("ArmR", (0, -16), (0.5f, 16), (1, -16))
        .Rotate("ArmL", (0, 16), (0.5f, -16), (1, 16))
        .MoveY("Figure", (0, 0), (0.25f, 0.035f), (0.5f, 0), (0.75f, 0.035f), (1, 0))
        .Rotate("Body", (0, -3), (1, -3))
        .Build();

    /// <summary>
    /// Same phase pattern as the walk, with wider angles, double the rise (0.07) and more lean.
    /// Forward and backward reach differ (38 and -34), so when editing one side swap its values at
    /// 0 and 0.5 into the other, or the gait will limp.
    /// </summary>
    public static readonly AnimationClip Run = new PoseClip("Run", 0.5f, true)
        .Rotate("LegR", (0, 38), (0.5f, -34), (1, 38))
        .Rotate("LegL", (0, -34), (0.5f, 38), (1, -34))
        .Rotate("ArmR", (0, -35), (0.5f, 40), (1, -35))
        .Rotate("ArmL", (0, 40), (0.5f, -35), (1, 40))
        .MoveY("Figure", (0, 0), (0.25f, 0.07f), (0.5f, 0), (0.75f, 0.07f), (1, 0))
        .Rotate("Body", (0, -9), (1, -9))
        .Build();

    /// <summary>
    /// Crouches to -0.08, peaks at 0.45 and lands at 0.9, where the limbs also reach 0, leaving the
    /// last tenth at rest. The state has no transition at the clip's end: the machine stays in it
    /// until "State" changes.
    /// </summary>
    public static readonly AnimationClip Jump = new PoseClip("Jump", 0.7f, false)
        .MoveY("Figure", (0, 0), (0.2f, -0.08f), (0.55f, 0.45f), (0.9f, 0), (1, 0))
        .Rotate("LegR", (0, 0), (0.2f, 20), (0.55f, 30), (0.9f, 0))
        .Rotate("LegL", (0, 0), (0.2f, -10), (0.55f, -25), (0.9f, 0))
        .Rotate("ArmR", (0, 0), (0.2f, -30), (0.55f, 150), (0.9f, 0))
        .Rotate("ArmL", (0, 0), (0.2f, -30), (0.55f, 140), (0.9f, 0))
        .Build();

    /// <summary>
    /// Unlike the walk, the arm and leg of one side rise together: at 0 the right arm is at 160 and
    /// the right leg at 30, while the left side is at 120 and 0. At 0.5 the sides swap. The legs
    /// never swing behind the body.
    /// </summary>
    public static readonly AnimationClip Climb = new PoseClip("Climb", 0.8f, true)
        .Rotate("ArmR", (0, 160), (0.5f, 120), (1, 160))
        .Rotate("ArmL", (0, 120), (0.5f, 160), (1, 120))
        .Rotate("LegR", (0, 30), (0.5f, 0), (1, 30))
        .Rotate("LegL", (0, 0), (0.5f, 30), (1, 0))
        .Build();

    /// <summary>
    /// The arms trade 150 and 40 each half cycle. The head turns against the body (-6 while the
    /// body is at 8) to offset the sway, and the two hops fall between the extremes, at 0.25 and
    /// 0.75.
    /// </summary>
    public static readonly AnimationClip Dance = new PoseClip("Dance", 0.8f, true)
        .Rotate("ArmR", (0, 150), (0.5f, 40), (1, 150))
        .Rotate("ArmL", (0, 40), (0.5f, 150), (1, 40))
        .Rotate("Body", (0, 8), (0.5f, -8), (1, 8))
        .Rotate("Head", (0, -6), (0.5f, 6), (1, -6))
        .MoveY("Figure", (0, 0), (0.25f, 0.08f), (0.5f, 0), (0.75f, 0.08f), (1, 0))
        .Build();

    /// <summary>Falls backwards and stays down, lying where it stood rather than a body length behind.</summary>
    public static readonly AnimationClip Death = new PoseClip("Death", 0.9f, false)
        .Rotate("Figure", (0, 0), (0.15f, -8), (0.75f, 88), (0.85f, 84), (1, 86))
        .MoveY("Figure", (0, 0), (0.15f, 0.03f), (0.75f, 0.42f), (1, 0.4f))
        .MoveX("Figure", (0, 0), (0.75f, 0.7f), (1, 0.7f))
        .Rotate("Head", (0, 0), (0.75f, 10), (0.85f, -6), (1, 0))
        .Rotate("ArmR", (0, 0), (0.6f, 100), (1, 80))
        .Rotate("ArmL", (0, 0), (0.6f, 110), (1, 90))
        .Build();

    /// <summary>
    /// A held pose that lasts as long as "State" names it, so only small movements are keyed and
    /// each track ends on its first value. The left arm is raised to about 80, and the body leans
    /// back with the figure lowered and shifted 0.04 away from the blow.
    /// </summary>
    public static readonly AnimationClip ShieldBlock = new PoseClip("ShieldBlock", 1f, true)
        .Rotate("ArmL", (0, 80), (0.5f, 76), (1, 80))
        .Rotate("HandL", (0, -20), (1, -20))
        .Swing("ArmR", "HandR", Tilt, (0, 20, -40), (1, 20, -40))
        .Rotate("Body", (0, 4), (0.5f, 5), (1, 4))
        .MoveY("Figure", (0, -0.04f), (0.5f, -0.05f), (1, -0.04f))
        .MoveX("Figure", (0, -0.04f), (1, -0.04f))
        .Build();

    /// <summary>
    /// The right arm is lifted to about 75 while the blade stays nearly upright at 8 to 10, across
    /// the front instead of pointing ahead as in the ready stance. The blade angle is keyed
    /// separately from the arm, so lowering the arm by 3 does not tip the weapon with it.
    /// </summary>
    public static readonly AnimationClip WeaponBlock = new PoseClip("WeaponBlock", 1f, true)
        .Swing("ArmR", "HandR", Tilt, (0, 75, 8), (0.5f, 72, 10), (1, 75, 8))
        .Rotate("ArmL", (0, 60), (1, 60))
        .Rotate("Body", (0, 5), (1, 5))
        .MoveY("Figure", (0, -0.04f), (1, -0.04f))
        .Build();

    /// <summary>The held evasion stance: leaning away, low.</summary>
    public static readonly AnimationClip Evasion = new PoseClip("Evasion", 0.8f, true)
        .Rotate("Body", (0, 12), (0.5f, 14), (1, 12))
        .MoveX("Figure", (0, -0.12f), (0.5f, -0.14f), (1, -0.12f))
        .MoveY("Figure", (0, -0.06f), (1, -0.06f))
        .Rotate("ArmR", (0, -20), (1, -20))
        .Rotate("ArmL", (0, 35), (1, 35))
        .Build();

    // ---- actions ----

    public static readonly AnimationClip Slash1H = new PoseClip("Slash1H", 0.6f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.32f, 190, 100), (0.42f, 200, 115), (0.52f, 85, -105), (0.68f, 55, -155), (1, 0, Tilt))
        .Rotate("Body", (0, 0), (0.42f, 8), (0.54f, -10), (0.7f, -6), (1, 0))
        .MoveX("Figure", (0, 0), (0.42f, -0.05f), (0.54f, 0.08f), (1, 0))
        .Rotate("ArmL", (0, 0), (0.42f, 30), (0.54f, -30), (1, 0))
        .Event("Slash", 0.46f).Event("Hit", 0.54f)
        .Build();

    /// <summary>Both hands on the grip: a wider, slower arc.</summary>
    public static readonly AnimationClip Slash2H = new PoseClip("Slash2H", 0.75f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.36f, 195, 110), (0.46f, 205, 120), (0.58f, 95, -110), (0.74f, 60, -160), (1, 0, Tilt))
        .Rotate("ArmL", (0, 0), (0.36f, 190), (0.46f, 200), (0.58f, 90), (0.74f, 55), (1, 0))
        .Rotate("Body", (0, 0), (0.46f, 12), (0.6f, -14), (0.76f, -8), (1, 0))
        .MoveX("Figure", (0, 0), (0.46f, -0.07f), (0.6f, 0.12f), (1, 0))
        .MoveY("Figure", (0, 0), (0.46f, 0.02f), (0.6f, -0.05f), (1, 0))
        .Event("Slash", 0.5f).Event("Hit", 0.6f)
        .Build();

    /// <summary>A long wind-up over the head and a crushing downward blow.</summary>
    public static readonly AnimationClip HeavySlash = new PoseClip("HeavySlash", 0.9f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.45f, 205, 130), (0.55f, 210, 135), (0.66f, 70, -140), (0.8f, 55, -150), (1, 0, Tilt))
        .Rotate("ArmL", (0, 0), (0.45f, 195), (0.55f, 200), (0.66f, 65), (0.8f, 45), (1, 0))
        .Rotate("Body", (0, 0), (0.55f, 14), (0.68f, -18), (0.82f, -12), (1, 0))
        .MoveY("Figure", (0, 0), (0.55f, 0.05f), (0.68f, -0.08f), (1, 0))
        .MoveX("Figure", (0, 0), (0.55f, -0.06f), (0.68f, 0.1f), (1, 0))
        .Event("Slash", 0.6f).Event("Hit", 0.68f)
        .Build();

    /// <summary>
    /// The blade stays at -90 from 0.35 to 0.7, so the point keeps facing forward while the arm
    /// rises from 20 to 95. The hand's own track draws it in by 0.08 and then pushes it out by 0.1
    /// along the arm. "Hit" at 0.56 falls just after full reach at 0.55, which is 0.28 into the 0.5
    /// length.
    /// </summary>
    public static readonly AnimationClip Stab = new PoseClip("Stab", 0.5f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.35f, 20, -90), (0.55f, 95, -90), (0.7f, 90, -90), (1, 0, Tilt))
        .MoveY("HandR", (0, 0), (0.35f, 0.08f), (0.55f, -0.1f), (0.7f, -0.08f), (1, 0))
        .Rotate("Body", (0, 0), (0.35f, 6), (0.55f, -10), (1, 0))
        .MoveX("Figure", (0, 0), (0.35f, -0.05f), (0.55f, 0.12f), (1, 0))
        .Event("Slash", 0.48f).Event("Hit", 0.56f)
        .Build();

    /// <summary>
    /// Gets its reach from the arm and the step alone, with no track moving the hand along the arm.
    /// "Hit" sits on the full-reach key at 0.5, which is 0.175 into the clip against 0.28 for the
    /// normal stab.
    /// </summary>
    public static readonly AnimationClip FastStab = new PoseClip("FastStab", 0.35f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.25f, 30, -90), (0.5f, 100, -92), (0.65f, 95, -90), (1, 0, Tilt))
        .MoveX("Figure", (0, 0), (0.25f, -0.03f), (0.5f, 0.1f), (1, 0))
        .Rotate("Body", (0, 0), (0.5f, -8), (1, 0))
        .Event("Slash", 0.42f).Event("Hit", 0.5f)
        .Build();

    /// <summary>
    /// Bow up, string drawn back to the cheek, loosed at "Shot". The same instant is also a "Release": an archer
    /// whose creature has an attack of its own (the enemy archers) shoots on that name, a hero's bow on "Shot".
    /// </summary>
    public static readonly AnimationClip ShotBow = new PoseClip("ShotBow", 0.8f, false)
        .Swing("ArmR", "HandR", 0, (0, 0, 0), (0.25f, 90, 0), (0.6f, 90, 0), (0.7f, 92, 0), (1, 0, 0))
        .Rotate("ArmL", (0, 0), (0.25f, 80), (0.55f, 100), (0.62f, 60), (1, 0))
        .MoveY("HandL", (0, 0), (0.25f, -0.04f), (0.55f, 0.15f), (0.62f, 0.17f), (1, 0))
        .Rotate("Body", (0, 0), (0.55f, 4), (0.62f, 6), (1, 0))
        .Event("Shot", 0.58f).Event("Release", 0.58f)
        .Build();

    /// <summary>The gun in the off hand, aimed, fired with a kick.</summary>
    public static readonly AnimationClip SecondaryShot = new PoseClip("SecondaryShot", 0.6f, false)
        .Swing("ArmL", "HandL", 0, (0, 0, 0), (0.3f, 90, 0), (0.45f, 90, 0), (0.55f, 105, 20), (0.75f, 90, 0), (1, 0, 0))
        .Rotate("Body", (0, 0), (0.45f, 0), (0.55f, 8), (1, 0))
        .MoveX("Figure", (0, 0), (0.45f, 0), (0.55f, -0.06f), (1, 0))
        .Event("Shot", 0.47f)
        .Build();

    /// <summary>
    /// Both arms go up by 0.4, then the blade sweeps from 40 to -80 as they come down. "Cast" fires
    /// on the 0.6 keys, where the sweep ends, 0.48 into the clip. It is the only event, so a
    /// listener waiting for "Hit" gets nothing from this clip.
    /// </summary>
    public static readonly AnimationClip Cast = new PoseClip("Cast", 0.8f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 0, Tilt), (0.4f, 150, 40), (0.6f, 100, -80), (1, 0, Tilt))
        .Rotate("ArmL", (0, 0), (0.4f, 130), (0.6f, 95), (1, 0))
        .Rotate("Body", (0, 0), (0.4f, 8), (0.6f, -6), (1, 0))
        .MoveY("Figure", (0, 0), (0.4f, 0.04f), (0.6f, 0), (1, 0))
        .Event("Cast", 0.6f)
        .Build();

    /// <summary>
    /// The arm is turned with Rotate, not Swing, so no blade angle is set and the hand has no keys.
    /// "Release" fires at 0.5 with the arm at 110, partway from 200 down to 70, so the object
    /// leaves before the arm has dropped.
    /// </summary>
    public static readonly AnimationClip Throw = new PoseClip("Throw", 0.7f, false)
        .Rotate("ArmR", (0, 0), (0.35f, 200), (0.5f, 110), (0.65f, 70), (1, 0))
        .Rotate("Body", (0, 0), (0.35f, 10), (0.55f, -12), (1, 0))
        .MoveX("Figure", (0, 0), (0.35f, -0.05f), (0.55f, 0.08f), (1, 0))
        .Event("Release", 0.5f)
        .Build();

    /// <summary>A quick hop back; the held evasion stance is a state of its own.</summary>
    public static readonly AnimationClip Evade = new PoseClip("Evade", 0.45f, false)
        .MoveX("Figure", (0, 0), (0.3f, -0.35f), (0.6f, -0.3f), (1, 0))
        .MoveY("Figure", (0, 0), (0.3f, 0.08f), (0.6f, 0), (1, 0))
        .Rotate("Body", (0, 0), (0.3f, 16), (1, 0))
        .Rotate("ArmR", (0, 0), (0.3f, -25), (1, 0))
        .Rotate("ArmL", (0, 0), (0.3f, 40), (1, 0))
        .Build();

    /// <summary>Holding a melee charge: wound up, trembling.</summary>
    public static readonly AnimationClip ChargeMelee = new PoseClip("ChargeMelee", 0.3f, true)
        .Swing("ArmR", "HandR", Tilt, (0, 200, 120), (0.5f, 203, 123), (1, 200, 120))
        .Rotate("ArmL", (0, 195), (0.5f, 198), (1, 195))
        .Rotate("Body", (0, 10), (0.5f, 11), (1, 10))
        .MoveY("Figure", (0, -0.04f), (0.5f, -0.05f), (1, -0.04f))
        .Build();

    /// <summary>
    /// Arms, blade and body start on the first keys of ChargeMelee (200 with 120, 195, 10), because
    /// the hold fades into this clip in only 0.03; change both clips together or the blow will jerk
    /// at its start. "ChargeRelease" comes at 0.12 and "Hit" at 0.16 of the 0.5 length, the latter
    /// on the deepest lean.
    /// </summary>
    public static readonly AnimationClip ReleaseMelee = new PoseClip("ReleaseMelee", 0.5f, false)
        .Swing("ArmR", "HandR", Tilt, (0, 200, 120), (0.3f, 95, -110), (0.55f, 60, -160), (1, 0, Tilt))
        .Rotate("ArmL", (0, 195), (0.3f, 90), (0.55f, 55), (1, 0))
        .Rotate("Body", (0, 10), (0.32f, -16), (0.6f, -8), (1, 0))
        .MoveX("Figure", (0, 0), (0.32f, 0.15f), (1, 0))
        .Event("ChargeRelease", 0.24f).Event("Hit", 0.32f)
        .Build();

    /// <summary>Holding a bow charge: fully drawn, the string arm shaking a little.</summary>
    public static readonly AnimationClip ChargeBow = new PoseClip("ChargeBow", 0.3f, true)
        .Swing("ArmR", "HandR", 0, (0, 90, 0), (1, 90, 0))
        .Rotate("ArmL", (0, 100), (0.5f, 101), (1, 100))
        .MoveY("HandL", (0, 0.15f), (0.5f, 0.16f), (1, 0.15f))
        .Rotate("Body", (0, 4), (1, 4))
        .Build();

    /// <summary>
    /// Starts from the drawn pose of ChargeBow (90, 100, 0.15, 4), so those values must match there
    /// too. The string arm snaps from 100 to 60 by 0.2, and "ChargeRelease" at 0.15 falls within
    /// that snap. Neither "Shot" nor "Release" is raised, so a charged shot has to be taken from
    /// "ChargeRelease".
    /// </summary>
    public static readonly AnimationClip ReleaseBow = new PoseClip("ReleaseBow", 0.45f, false)
        .Swing("ArmR", "HandR", 0, (0, 90, 0), (0.5f, 92, 0), (1, 0, 0))
        .Rotate("ArmL", (0, 100), (0.2f, 60), (1, 0))
        .MoveY("HandL", (0, 0.15f), (0.2f, 0.18f), (1, 0))
        .Rotate("Body", (0, 4), (0.2f, 7), (1, 0))
        .Event("ChargeRelease", 0.15f)
        .Build();
}
