using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Compiles the desktop's shaders from source.</summary>
internal static class ShaderCompiler
{
    /// <summary>The compiled shader; throws, naming it, when the GPU rejects it.</summary>
    public static Shader Compile(string vertexSource, string fragmentSource, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {name} shader did not compile.");
        return shader;
    }
}
