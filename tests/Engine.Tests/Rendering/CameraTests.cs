/*
 * Checks that Camera converts points between world and screen, and which camera counts as
 * Camera.Main. The conversion test sends each table row both ways through a camera placed at z
 * -10. The Main tests create, switch off and destroy cameras, reading the static property after
 * each change.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class CameraTests : UiTest
{
    [Theory]
    // width, height, orthographic size, camera x/y, world x/y, expected screen x/y
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, 0f, 640f, 360f)]
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, 5f, 640f, 0f)]
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, -5f, 640f, 720f)]
    [InlineData(1280, 720, 5f, 0f, 0f, -8.888889f, -5f, 0f, 720f)]
    [InlineData(1280, 720, 5f, 3f, 2f, 3f, 2f, 640f, 360f)]
    [InlineData(1280, 720, 5f, 3f, 2f, 4f, 2f, 712f, 360f)]
    [InlineData(800, 600, 2.5f, 0f, 0f, 1f, 1f, 520f, 180f)]
    [InlineData(1920, 1080, 10f, -4f, 0f, 0f, 0f, 1176f, 540f)]
    public void Converts_between_world_and_screen(int width, int height, float size, float camX, float camY, float worldX, float worldY, float screenX, float screenY)
    {
        // Pixels per unit are height / (2 × orthographic size): 720 / 10 = 72, so a point one unit
        // right of the camera lands at 640 + 72 = 712. Screen y grows downward, so world y 5 maps
        // to 0.
        Screen.SetSize(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(camX, camY, -10f);

        var screen = camera.WorldToScreenPoint(new Vector2(worldX, worldY));
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        var back = camera.ScreenToWorldPoint(new Vector2(screenX, screenY));
        Assert.Equal(worldX, back.X, 3);
        Assert.Equal(worldY, back.Y, 3);
    }

    [Fact]
    public void Main_is_the_live_camera_with_the_highest_depth()
    {
        Assert.Null(Camera.Main);
        var low = new SceneObject("Low").AddComponent<Camera>();
        var high = new SceneObject("High").AddComponent<Camera>();
        high.Depth = 1;
        Frames(1);
        Assert.Same(high, Camera.Main);
        // No frame runs between this and the next check, so Main must notice the deactivation at
        // once.
        high.SceneObject.SetActive(false);
        Assert.Same(low, Camera.Main);
    }

    [Fact]
    public void On_a_tie_the_first_created_camera_is_main_even_when_it_woke_last_and_a_destroyed_one_never_is()
    {
        var first = new SceneObject("First");
        // Switched off before the camera is added, so the first created camera becomes active
        // after the second.
        first.SetActive(false);
        var early = first.AddComponent<Camera>();
        var late = new SceneObject("Late").AddComponent<Camera>();
        Frames(1);
        Assert.Same(late, Camera.Main);

        first.SetActive(true);
        Frames(1);
        Assert.Same(early, Camera.Main);

        first.Destroy();
        Frames(1);
        Assert.Same(late, Camera.Main);
        late.SceneObject.Destroy();
        Frames(1);
        Assert.Null(Camera.Main);
    }
}
