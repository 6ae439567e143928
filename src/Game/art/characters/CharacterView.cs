namespace Assets.Quorvale.Scripts.Art;

/// <summary>The four views of a character; sprite names start with the view's name ("FrontHead", "LeftArmR").</summary>
public enum CharacterView
{
    Front,
    Back,
    Left,
    Right,
}
