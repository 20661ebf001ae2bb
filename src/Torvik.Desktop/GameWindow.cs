using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Torvik.Desktop;

/// <summary>An SDL window with an OpenGL context that Skia draws to, at the screen's real density.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int DefaultWidth = 1136;
    private const int DefaultHeight = 640;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private GRBackendRenderTarget? backBuffer;
    private SKSurface? surface;

    /// <exception cref="LaunchException">There is no display or no OpenGL.</exception>
    public GameWindow((int width, int height)? size)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Through XInput2 a quick click arrives twice under window managers that grab the button and replay it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || hasFallenBackToNoDisplay)
            throw new LaunchException("there is no display. Start the game from a desktop, or under xvfb-run.");

        float scale = MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        (int width, int height) = size ?? ((int)(DefaultWidth * scale), (int)(DefaultHeight * scale));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        window = SDL_CreateWindow("Torvik", width, height, Flags);
        context = window == null ? null : SDL_GL_CreateContext(window);
        gpu = (context == null ? null : GRContext.CreateGl(GRGlInterface.Create(FindGlFunction)))
            ?? throw new LaunchException($"there is no OpenGL ({SDL_GetError()}). Install a graphics driver, such as Mesa.");

        SDL_GL_SetSwapInterval(1);
        BeginFrame();
    }

    public GRContext gpu { get; }

    /// <summary>The size of the frame that is being drawn.</summary>
    public (int width, int height) pixelSize { get; private set; }

    public string title { set => SDL_SetWindowTitle(window, value); }

    public double refreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    private static bool hasFallenBackToNoDisplay =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null;

    /// <summary>Sleeps until the system has something to report.</summary>
    public static void WaitForEvent() => SDL_WaitEvent(null);

    /// <summary>Acts as if the player had closed the window. Any thread may call it.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Turns a position that SDL reports into pixels from the lower left corner.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density + 0.5f, pixelSize.height - y * density - 0.5f);
    }

    /// <summary>The surface for the next frame, made anew when the window has changed its size.</summary>
    public SKSurface BeginFrame()
    {
        SDL_PumpEvents();
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        (int, int) size = (Math.Max(1, width), Math.Max(1, height));
        if (surface != null && size == pixelSize)
            return surface;

        DropSurface();
        pixelSize = size;
        var frameBuffer = new GRGlFramebufferInfo(0, GlRgba8);
        backBuffer = new GRBackendRenderTarget(pixelSize.width, pixelSize.height, 0, StencilBits, frameBuffer);
        return surface = SKSurface.Create(gpu, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();

        // Textures that outlive the window must not reach for its context.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    // GLX answers every name with a stub, and Skia would crash calling its stubs for EGL.
    private static nint FindGlFunction(string name) => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        surface?.Dispose();
        backBuffer?.Dispose();
    }
}
