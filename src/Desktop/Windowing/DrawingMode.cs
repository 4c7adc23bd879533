namespace Vantrel.Desktop.Windowing;

/// <summary>How the window draws its frames.</summary>
enum DrawingMode
{
    /// <summary>Through OpenGL where a graphics card gives it, else on the processor.</summary>
    Auto,

    /// <summary>Through OpenGL, even where it is emulated.</summary>
    Gl,

    Cpu,
}
