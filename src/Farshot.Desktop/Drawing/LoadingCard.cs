using Farshot.Content.Scenes;
using Farshot.Engine.Ui;
using Color = Farshot.Engine.Rendering.Color;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The window's first frame: the loading screen's sky, letterboxed, drawn before the scene, the fonts and the shaders
/// are built, so the window shows the game at once instead of staying blank through the build.
/// </summary>
internal static class LoadingCard
{
    /// <summary>Draws the card into the window and shows it.</summary>
    public static void Show(GameWindow window)
    {
        var box = window.Letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Fill((int)MathF.Round(box.OffsetX), (int)MathF.Round(box.OffsetY), (int)MathF.Round(Canvas.Width * box.Scale), (int)MathF.Round(Canvas.Height * box.Scale));
        Raylib.EndDrawing();
    }

    /// <summary>Writes the card at the logical 1080 × 1920 as a PNG file, for a run that ends on it.</summary>
    public static void SavePicture(string path)
    {
        var picture = Raylib.LoadRenderTexture((int)Canvas.Width, (int)Canvas.Height);
        try
        {
            Raylib.BeginTextureMode(picture);
            Fill(0, 0, (int)Canvas.Width, (int)Canvas.Height);
            Raylib.EndTextureMode();
            PictureFile.Write(picture, path);
        }
        finally
        {
            Raylib.UnloadRenderTexture(picture);
        }
    }

    // Roughly the loading scene's sky as its level camera sees it: the horizon across the middle, the top colour
    // rising above it and a darker mirror below, so the scene that follows does not flash.
    private const float EdgeBlend = 0.62f;

    private static void Fill(int x, int y, int width, int height)
    {
        var horizon = LoadingScene.SkyHorizon;
        var top = Color.Lerp(horizon, LoadingScene.SkyTop, EdgeBlend).ToRay();
        var bottom = Color.Lerp(horizon, LoadingScene.SkyTop.Scaled(0.8f), EdgeBlend).ToRay();
        var half = height / 2;
        Raylib.DrawRectangleGradientV(x, y, width, half, top, horizon.ToRay());
        Raylib.DrawRectangleGradientV(x, y + half, width, height - half, horizon.ToRay(), bottom);
    }
}
