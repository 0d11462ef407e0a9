/*
 * Draws the "login" scene with an account already stored and checks the card, the buttons, the
 * logo, the background and the title by colour. Draw fills the settings and credential stores
 * before the scene is loaded, runs a few frames and returns the capture. The test then reads
 * points given in 1920 by 1080 coordinates and scaled to the size of the frame.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Game;
using Townpath.Game.core.data;
using Townpath.Game.core.login;

namespace Townpath.WindowTests;

/// <summary>Scene "login" drawn through the whole stack, with a remembered account prefilled.</summary>
[Collection(WindowCollection.Name)]
public sealed class LoginSceneWindowTests(WindowFixture window)
{
    private const string Password = "secret77";

    private FramePixels Draw()
    {
        var settings = new MemorySettingsStore();
        // The account number goes into the settings and the password into the credential store,
        // under the keys the login code uses. Both have to be there before LoadNow, so that the
        // scene finds a remembered account.
        settings.SetInt(ConnecTexts.NameKey, 32721215);
        var credentials = new MemoryCredentialStore();
        credentials.Set(ConnecTexts.PasswordKey, Password);
        var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = window.Backend,
            Settings = settings,
            Credentials = credentials,
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        // Files the game writes go under the fixture's temporary folder, while shipped data is
        // read from the test's output folder.
        DataFolders.Use(host, new DataFolders(AppContext.BaseDirectory, Path.Combine(window.TempFolder, "data")));
        GameContent.Register(host, "http://127.0.0.1:9/");
        host.Scenes.LoadNow("login");
        for (var i = 0; i < 5; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        // A folder named by this variable keeps the picture; without it the temporary folder is
        // used.
        var keep = Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR");
        frame.SavePng(Path.Combine(keep ?? window.TempFolder, "login-scene.png"));
        return frame;
    }

    [WindowFact]
    public void LoginCardWithFieldsButtonsAndLogoIsDrawnOverTheTown()
    {
        window.Run(() =>
        {
            var frame = Draw();
            var (w, h) = (frame.Width, frame.Height);
            // Scales a reference coordinate to the captured frame and drops the fraction. In a
            // frame 1280 wide, X(620) is 413.
            int X(float refX) => (int)(refX * w / 1920f);
            int Y(float refY) => (int)(refY * h / 1080f);

            PixelAssert.Near(frame, X(620), Y(600), (255, 248, 236), "login card");
            AssertColour(frame, X(700), Y(850), "login button", (r, g, b) => r > 200 && g is > 100 and < 180 && b < 110);
            AssertColour(frame, X(1220), Y(850), "register button", (r, g, b) => b > 180 && r < 140);
            AssertColour(frame, X(720), Y(940), "platform button", (r, g, b) => g > 150 && r < 140);
            AssertColour(frame, X(736), Y(170), "logo", (r, g, b) => r > 200 && g is > 100 and < 180 && b < 110);
            AssertColour(frame, X(40), Y(40), "town background", (r, g, b) => g > r && g > b);

            // At full size the box is 300 by 40, or 12000 pixels, and more than 200 of them must
            // be dark. Counting shows that the title is drawn without depending on single glyphs.
            var ink = 0;
            for (var y = Y(380); y < Y(420); y++)
                for (var x = X(700); x < X(1000); x++)
                {
                    var (pr, pg, pb, _) = frame.GetPixel(x, y);
                    if (pr < 120 && pg < 120 && pb < 140) ink++;
                }
            Assert.True(ink > 200, $"the title 账号登录 should be drawn in ink, found {ink} dark pixels");
        });
    }

    /// <summary>
    /// Takes the colour rule as a function, so that each caller states its own bounds, and puts the
    /// point and the colour found into the failure message.
    /// </summary>
    private static void AssertColour(FramePixels frame, int x, int y, string what, Func<int, int, int, bool> ok)
    {
        var (r, g, b, _) = frame.GetPixel(x, y);
        Assert.True(ok(r, g, b), $"{what} at ({x}, {y}) has colour ({r}, {g}, {b})");
    }
}
