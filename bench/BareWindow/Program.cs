using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Bench.BareWindow;

/// <summary>
/// The baseline for the game's start: a bare Raylib-cs program that opens the game's 540 x 960 window, draws a text,
/// saves the frame as a PNG and exits.
/// </summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var path = Path.GetFullPath(args.Length > 0 ? args[0] : "bare.png");
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(540, 960, "Bare window");
        if (!IsWindowReady()) return 1;
        BeginDrawing();
        ClearBackground(new Color(24, 28, 40, 255));
        DrawText("Tormhaven", 160, 460, 40, Color.RayWhite);
        // The batch is flushed before the picture is read back, as the game's renderer does when its scissor ends.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        EndDrawing();
        CloseWindow();
        return saved ? 0 : 1;
    }
}
