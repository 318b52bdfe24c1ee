namespace Tarnvale.Desktop.Gl;

/// <summary>The uniform blocks of frame.glsl.</summary>
internal enum Block
{
    Frame,
    View,
}

/// <summary>A GL context with what everything drawn on it shares: shaders, uniform blocks and a count of draw calls.</summary>
internal sealed unsafe class Gpu
{
    private readonly Dictionary<(string Name, Features Features), ShaderProgram> _programs = [];
    private readonly uint[] _blocks;
    private readonly uint _noVertices;
    private string _scene = "";

    public Gpu(GL gl)
    {
        Gl = gl;
        _blocks = [gl.GenBuffer(), gl.GenBuffer()];
        _noVertices = gl.GenVertexArray();
        InstanceBuffer = gl.GenBuffer();
        MaxSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
        HasAnisotropy = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
    }

    public GL Gl { get; }

    /// <summary>Refilled before each instanced draw.</summary>
    public uint InstanceBuffer { get; }

    public int MaxSamples { get; }
    public bool HasAnisotropy { get; }

    /// <summary>Counts the pictures, so that caches can tell what has gone out of use.</summary>
    public long FrameNumber { get; private set; }

    /// <summary>The first picture of the scene now shown.</summary>
    public long SceneStart { get; private set; }

    public int DrawCalls { get; private set; }
    public long Triangles { get; private set; }

    public GraphicsDevice Describe()
    {
        const GetPName VideoKilobytes = (GetPName)0x9047;
        return new(
            Gl.GetStringS(StringName.Renderer),
            Gl.GetStringS(StringName.Vendor),
            Gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? Gl.GetInteger(VideoKilobytes) / 1024 : 0,
            Gl.GetInteger(GetPName.MajorVersion) * 100 + Gl.GetInteger(GetPName.MinorVersion) * 10
        );
    }

    /// <summary>Also undoes whatever the interface's painter has left set.</summary>
    /// <param name="scene">The name of the scene to be drawn.</param>
    public void BeginFrame(string scene)
    {
        (FrameNumber, DrawCalls, Triangles) = (FrameNumber + 1, 0, 0);
        if (scene != _scene)
            (_scene, SceneStart) = (scene, FrameNumber);
        foreach (
            var feature in (ReadOnlySpan<EnableCap>)
                [EnableCap.ScissorTest, EnableCap.StencilTest, EnableCap.FramebufferSrgb]
        )
            Gl.Disable(feature);
        for (uint unit = 0; unit < (uint)Slot.Workbench; unit++)
            Gl.BindSampler(unit, 0);
        Gl.Enable(EnableCap.TextureCubeMapSeamless);
        Gl.Enable(EnableCap.Multisample);
        Gl.ColorMask(true, true, true, true);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
    }

    public ShaderProgram Use(string name, Features features = Features.None)
    {
        if (!_programs.TryGetValue((name, features), out var program))
            _programs[(name, features)] = program = new(Gl, name, features);
        Gl.UseProgram(program.Handle);
        return program;
    }

    public void SetBlock<T>(Block block, in T values)
        where T : unmanaged
    {
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)block, _blocks[(int)block]);
        Gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<T>(in values),
            BufferUsageARB.StreamDraw
        );
    }

    public void Bind(Slot slot, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(target, texture);
    }

    /// <summary>A new texture, which is left bound to be filled.</summary>
    public uint CreateTexture(TextureTarget target, bool repeats = false, bool hasMips = false)
    {
        uint texture = Gl.GenTexture();
        Bind(Slot.Workbench, texture, target);
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
        Gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
        Gl.TexParameter(target, TextureParameterName.TextureWrapR, (int)wrap);
        Gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        Gl.TexParameter(
            target,
            TextureParameterName.TextureMinFilter,
            (int)(hasMips ? GLEnum.LinearMipmapLinear : GLEnum.Linear)
        );
        return texture;
    }

    /// <summary>Describes one vertex attribute of floats in the bound buffer.</summary>
    public void Attribute(int location, int floats, int stride, int firstFloat, bool perInstance = false)
    {
        Gl.EnableVertexAttribArray((uint)location);
        Gl.VertexAttribPointer(
            (uint)location,
            floats,
            VertexAttribPointerType.Float,
            false,
            (uint)stride,
            (void*)(firstFloat * sizeof(float))
        );
        Gl.VertexAttribDivisor((uint)location, perInstance ? 1u : 0u);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    /// <summary>Blended colours are premultiplied, so one with no alpha adds.</summary>
    public void SetState(Depth depth, bool blends = false, bool culls = false)
    {
        Switch(EnableCap.DepthTest, depth != Depth.Ignore);
        Gl.DepthMask(depth == Depth.Write);
        Switch(EnableCap.Blend, blends);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Switch(EnableCap.CullFace, culls);
    }

    /// <summary>Draws triangles whose corners the shader works out from their numbers; one covers the screen.</summary>
    public void DrawGenerated(int triangles = 1)
    {
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles * 3);
        Count(triangles);
    }

    /// <summary>Books a draw call.</summary>
    public void Count(long triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);
}

internal enum Depth
{
    Ignore,
    Test,
    Write,
}
