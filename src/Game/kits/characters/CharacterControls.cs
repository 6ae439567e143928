using System.Numerics;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>Buttons that turn a character: left, right, up (its back), down (its front) or all four views.</summary>
public sealed class CharacterControls : Component
{
    public Character4D? Character;

    public void TurnLeft() => Character?.SetDirection(-Vector2.UnitX);

    public void TurnRight() => Character?.SetDirection(Vector2.UnitX);

    public void TurnUp() => Character?.SetDirection(Vector2.UnitY);

    public void TurnDown() => Character?.SetDirection(-Vector2.UnitY);

    public void Show4Directions() => Character?.SetDirection(Vector2.Zero);
}
