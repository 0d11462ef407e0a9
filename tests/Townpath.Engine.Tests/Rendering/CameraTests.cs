/*
 * Checks the camera's mapping between world and screen in both directions, and how the host picks
 * its main camera.
 */
using System.Numerics;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;

namespace Townpath.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the visible height, so on a 1920 x 1080 screen 5.4 gives 540 / 5.4 = 100
    /// pixels per unit. Screen y grows downwards: with the camera at (2, -1), the point (3, 0) lies
    /// at 960 + 100, 540 - 100. Doubling the size halves the scale to 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5.4f, 0f, 0f, 960f, 540f)]
    [InlineData(0f, 0f, 5.4f, -9.6f, 5.4f, 0f, 0f)]
    [InlineData(0f, 0f, 5.4f, 9.6f, -5.4f, 1920f, 1080f)]
    [InlineData(2f, -1f, 5.4f, 3f, 0f, 1060f, 440f)]
    [InlineData(0f, 0f, 10.8f, 1f, 1f, 1010f, 490f)]
    public void World_to_screen_and_back(float camX, float camY, float size, float worldX, float worldY, float screenX, float screenY)
    {
        using var h = new HeadlessHost();
        var camera = TestUi.MainCamera(h.Host, new Vector2(camX, camY));
        camera.OrthographicSize = size;

        var screen = camera.WorldToScreen(new Vector2(worldX, worldY));
        var back = camera.ScreenToWorld(screen);

        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
        Assert.Equal(worldX, back.X, 4);
        Assert.Equal(worldY, back.Y, 4);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_tagged_main_else_the_first_enabled()
    {
        using var h = new HeadlessHost();
        // Created before the tagged camera, so the tag must outweigh creation order.
        var plain = h.Host.CreateObject("plain").AddComponent<Camera>();
        var tagged = TestUi.MainCamera(h.Host);
        Assert.Same(tagged, h.Host.Rendering.MainCamera);

        tagged.GameObject.SetActive(false);
        Assert.Same(plain, h.Host.Rendering.MainCamera);

        plain.Enabled = false;
        Assert.Null(h.Host.Rendering.MainCamera);
        // Without a usable camera the view falls back to a default instead of being missing.
        Assert.Equal(CameraView.Default, h.Host.Rendering.MainView);
    }
}
