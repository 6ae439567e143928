using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// One piece of a constructor layout: its visible images (each object named after the picture it shows), the
/// raised outline of its place, decorations, and whether it found no picture (then it is never offered).
/// </summary>
public sealed class Fragment : Component
{
    public List<Image> Parts = new();
    public List<Image> Embossing = new();
    public List<Image> Patterns = new();
    public bool Empty;

    /// <summary>The pictures the parts were given, so a white shape can be turned back into the piece.</summary>
    public List<Sprite?> Pictures = new();

    public ScaleSpring? ScaleSpring;

    /// <summary>The place shows the piece itself.</summary>
    public void ShowPiece()
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            Parts[i].Sprite = i < Pictures.Count ? Pictures[i] : Parts[i].Sprite;
            if (i < Embossing.Count) Embossing[i].Enabled = false;
        }
    }

    /// <summary>The place shows a white shape with its outline.</summary>
    public void ShowWhite()
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            var picture = i < Pictures.Count ? Pictures[i] : null;
            if (picture != null) Parts[i].Sprite = WhiteSprites.Of(picture);
            if (i < Embossing.Count) Embossing[i].Enabled = picture != null;
        }
    }

    public void Bounce()
    {
        if (ScaleSpring == null) return;
        ScaleSpring.Reset();
        ScaleSpring.Enabled = true;
    }
}
