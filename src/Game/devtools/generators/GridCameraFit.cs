using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Excluded.CharacterGenerator;

/// <summary>Frames the generator's whole grid in the main camera, whatever the window's shape.</summary>
public sealed class GridCameraFit : Component
{
    public Generator? Generator;
    public float Margin = 0.6f;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (Generator == null || camera == null || Generator.Characters.Count == 0) return;
        var columns = Math.Min(Generator.Columns, Generator.Characters.Count);
        var rows = (Generator.Characters.Count + Generator.Columns - 1) / Generator.Columns;
        var origin = (Generator.Grid ?? Generator.Transform).Position;
        // Each cell holds a character standing on its origin, about a cell tall and centred across.
        var left = origin.X - Generator.Cell.X / 2 - Margin;
        var right = origin.X + (columns - 0.5f) * Generator.Cell.X + Margin;
        var top = origin.Y + Generator.Cell.Y * 0.9f + Margin;
        var bottom = origin.Y - (rows - 1) * Generator.Cell.Y - Margin;
        var aspect = camera.Aspect > 0 ? camera.Aspect : 16f / 9f;
        camera.OrthographicSize = Math.Max((top - bottom) / 2, (right - left) / aspect / 2);
        camera.Transform.Position = new Vector3((left + right) / 2, (top + bottom) / 2, camera.Transform.Position.Z);
    }
}
