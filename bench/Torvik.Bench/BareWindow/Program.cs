using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Torvik.BareWindow;

/// <summary>
/// The least a game window does before its first frame: an SDL window with OpenGL, Skia on it, one drawn frame. The
/// bench starts it as the yardstick of the game's start. It says "drawn" once the frame is shown, then waits to be ended.
/// </summary>
internal static unsafe class Program
{
    private const int Width = 1136, Height = 640;
    private const uint GlRgba8 = 0x8058;

    private static int Main()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail("there is no display");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_Window* window = SDL_CreateWindow("Bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        SDL_GLContextState* context = window == null ? null : SDL_GL_CreateContext(window);
        using GRContext? gpu = context == null ? null : GRContext.CreateGl(GRGlInterface.Create(FindGlFunction));
        if (gpu == null)
            return Fail($"there is no OpenGL ({SDL_GetError()})");

        SDL_GL_SetSwapInterval(1);
        DrawFrame(gpu);
        SDL_GL_SwapWindow(window);
        Console.WriteLine("drawn");

        SDL_Event next;
        while (SDL_WaitEvent(&next) && next.type != (uint)SDL_EventType.SDL_EVENT_QUIT)
        {
        }
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void DrawFrame(GRContext gpu)
    {
        using var target = new GRBackendRenderTarget(Width, Height, 0, 8, new GRGlFramebufferInfo(0, GlRgba8));
        using SKSurface surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var paint = new SKPaint { Color = SKColors.Coral };
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawRect(SKRect.Create(Width / 4f, Height / 4f, Width / 2f, Height / 2f), paint);
        gpu.Flush();
    }

    // GLX answers every name with a stub, and Skia would crash calling its stubs for EGL.
    private static nint FindGlFunction(string name) => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name);

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"torvik-bare-window: {message}");
        return 1;
    }
}
