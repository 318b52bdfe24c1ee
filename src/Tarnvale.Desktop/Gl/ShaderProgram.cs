/*
 * Builds one GPU program from a single embedded source that holds both stages. The constructor
 * puts a macro for each chosen feature before the shared frame source and the named one, compiles
 * the text once per stage, links it, and then ties samplers and uniform blocks to fixed numbers by
 * the names of the enums. After that, callers only set uniforms, whose locations are looked up
 * once and kept. Gpu.Use keeps one program for each name and set of features.
 */
using System.Text.RegularExpressions;

namespace Tarnvale.Desktop.Gl;

/// <summary>Parts of a shader that are compiled in or out; each is a macro in capitals.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Textured = 1 << 0,
    NormalMap = 1 << 1,
    Cutout = 1 << 2,
    Foliage = 1 << 3,
    Sway = 1 << 4,
    Unlit = 1 << 5,
    Shadows = 1 << 6,
    SoftShadows = 1 << 7,
    Lamps = 1 << 8,
    DepthOnly = 1 << 9,
    Bake = 1 << 10,
    Distant = 1 << 11,
    Mirror = 1 << 12,
    Rain = 1 << 13,
    Bloom = 1 << 14,
    Grading = 1 << 15,
    Stars = 1 << 16,
    Rings = 1 << 17,
    Coverage = 1 << 18,
    Snow = 1 << 19,
    Outdoors = 1 << 20,
    Edges = 1 << 21,
    Glossy = 1 << 22,
    Cascades = 1 << 23,
    Grass = 1 << 24,
    Coarse = 1 << 25,
}

/// <summary>The texture unit of each sampler, which shaders declare as its name with a "u" in front.</summary>
internal enum Slot
{
    /// <summary>
    /// Values count up from 0 and serve as texture unit numbers. Workbench has to stay last, since
    /// Gpu.BeginFrame resets the samplers of the units below it, 0 to 16.
    /// </summary>
    Picture,
    Normals,
    Layer0,
    Layer1,
    Layer2,
    Layer3,
    Splat,
    Overlay,
    Ground,
    Noise,
    ShadowMap,
    Surroundings,
    Mirror,
    Lookup,
    Bloom1,
    Bloom2,
    Bloom3,

    /// <summary>No shader reads it: a texture is bound here while it is being made.</summary>
    Workbench,
}

/// <summary>One file of Shaders/, which holds both stages, compiled with a choice of features.</summary>
internal sealed partial class ShaderProgram
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, Features features)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        // Textured | Cutout, for example, yields the lines #define TEXTURED and #define CUTOUT;
        // None has no bit and yields nothing. The macros come first so that the frame source can
        // test them too.
        string source = string.Concat(
            Enum.GetValues<Features>()
                .Where(feature => (features & feature) != 0)
                .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n")
                .Append(Read("frame"))
                .Append(Read(name))
        );
        // With varying defined as out here and as in for the fragment stage, one declaration in
        // the source serves both ends.
        uint vertex = Attach(ShaderType.VertexShader, $"#define VERTEX\n#define varying out\n{source}", name);
        uint fragment = Attach(
            ShaderType.FragmentShader,
            $"#define FRAGMENT\n#define varying in\n{source}",
            name
        );
        gl.LinkProgram(Handle);
        // Only now does the driver let go of the stages' parsed source, which takes megabytes.
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The shader {name} does not link: {gl.GetProgramInfoLog(Handle)}"
            );

        // Uniform1 writes to the program in use, so this comes first. Samplers that the shader
        // lacks get location -1, which OpenGL ignores.
        gl.UseProgram(Handle);
        foreach (var slot in Enum.GetValues<Slot>())
            gl.Uniform1(Location($"u{slot}"), (int)slot);
        foreach (var block in Enum.GetValues<Block>())
        {
            uint index = gl.GetUniformBlockIndex(Handle, block.ToString());
            // The largest uint is OpenGL's answer for a block that the program does not have or
            // does not use.
            if (index != uint.MaxValue)
                gl.UniformBlockBinding(Handle, index, (uint)block);
        }
    }

    public uint Handle { get; }

    /// <summary>
    /// Writes to the program in use, so Gpu.Use must have chosen this one last. Returns itself so
    /// that calls can be chained.
    /// </summary>
    public ShaderProgram Set(string name, Vector4 value)
    {
        _gl.Uniform4(Location(name), value);
        return this;
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        // Includes are expanded in place, to any depth. Nothing remembers what was already
        // included, so a source named twice appears twice, and sources must not include each other
        // in a circle.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\\.glsl\"")]
    private static partial Regex Include();

    private int Location(string name)
    {
        // A location of -1 is kept as well, so a name that the program lacks is also asked for
        // only once.
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = _gl.GetUniformLocation(Handle, name);
        return location;
    }

    private uint Attach(ShaderType stage, string source, string name)
    {
        uint shader = _gl.CreateShader(stage);
        // The version is added here, ahead of all the macros, because GLSL wants it before
        // anything else.
        _gl.ShaderSource(shader, $"#version 330 core\n{source}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException(
                $"The shader {name} does not compile: {_gl.GetShaderInfoLog(shader)}"
            );
        _gl.AttachShader(Handle, shader);
        // Only marks the shader while it is attached, so the returned name still serves the
        // constructor's DetachShader, which lets it go.
        _gl.DeleteShader(shader);
        return shader;
    }
}
