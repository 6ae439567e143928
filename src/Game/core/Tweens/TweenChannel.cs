namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>What a one-shot tween writes to each frame.</summary>
internal enum TweenChannel
{
    GraphicColor,
    SpriteColor,
    GroupAlpha,
    LocalPosition,
    WorldPosition,
    LocalScale,
    FillAmount,
    GridSpacing,
    Volume,
    Value,
}
