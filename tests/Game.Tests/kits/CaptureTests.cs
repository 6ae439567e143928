/*
 * Renders a character made by the inherited kit helpers and checks the outcome at three depths:
 * the pixels of a captured picture, the bounds of the views on show, and the order of the queued
 * draw commands. Each test builds its own character and sets its direction first, because the
 * direction decides which of the four views take part in drawing.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Common.CommonScripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class CaptureTests : KitTest
{
    [Fact]
    public void The_capture_tool_draws_the_cameras_view_on_a_transparent_picture_and_puts_the_camera_back()
    {
        var character = NewCharacter();
        character.SetDirection(-Vector2.UnitY);
        var eye = new SceneObject("Eye");
        eye.Transform.LocalPosition = new Vector3(0, 1.2f, -10);
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 1.6f;
        var other = new SceneObject("Other").AddComponent<Camera>();
        // A second camera with its own depth holds Camera.Main, so a capture that left its own
        // camera in that place would be noticed below.
        other.Depth = 5;
        var tool = new ScreenshotTransparent { Width = 160, Height = 200, Camera = camera };
        eye.AddComponent(tool);

        var picture = tool.Capture();

        Assert.Equal((160, 200), (picture.Width, picture.Height));
        // Pixel (2, 2) is near a corner, beyond the character, so zero alpha means clear
        // background; (80, 80) is in the middle column of the 160 wide picture and must hit the
        // body.
        Assert.Equal(0, picture.GetPixel(2, 2).A);
        Assert.Equal(255, picture.GetPixel(80, 80).A);
        Assert.Same(other, Camera.Main);
        // Screen size is shared state: the 160 by 200 used for the picture must not outlive the
        // capture.
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (Screen.Width, Screen.Height));
        Assert.True(PngEncoder.Encode(picture).Length > 1000);
    }

    [Fact]
    public void A_snapshot_shows_only_the_view_the_character_faces()
    {
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        var faced = CharacterSnapshot.Bounds(character.SceneObject)!.Value;

        character.SetDirection(Vector2.Zero);
        var all = CharacterSnapshot.Bounds(character.SceneObject)!.Value;

        // One view is under 2 units wide, while the side views of the full layout stand 3 units
        // apart, at -1.5 and 1.5.
        Assert.True(faced.Right - faced.Left < 2f);
        Assert.True(all.Right - all.Left > 3f);
    }

    [Fact]
    public void The_engine_draws_a_view_in_its_layer_order_with_the_shadow_underneath()
    {
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        new SceneObject("Eye").AddComponent<Camera>();
        var queue = new RenderQueue();

        queue.Collect();

        var drawn = queue.Commands.Select(c => c.Origin).OfType<SpriteRenderer>().ToList();
        // Slots without a sprite yield no command, so they are dropped from the expected order;
        // the shadow, named "Right", comes first and is skipped in the comparison.
        var expected = character.Right.LayerManager.Sprites.Where(r => r.Sprite != null).ToList();
        Assert.Equal("Right", drawn[0].Name);
        Assert.Equal(expected, drawn.Skip(1));
    }
}
