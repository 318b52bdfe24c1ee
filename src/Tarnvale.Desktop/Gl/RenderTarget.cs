/*
 * Owns a framebuffer with its colour picture and, if asked for, a depth and stencil buffer. Begin
 * allocates all of these lazily and again whenever the size or sample count differs, then directs
 * drawing here; Clear acts on whatever is bound, so it follows Begin. A target with samples keeps
 * its colour in a renderbuffer and leaves Texture at 0, so its picture is reached through CopyTo.
 */
namespace Tarnvale.Desktop.Gl;

/// <summary>A picture to draw into. With several samples a pixel it has no texture and must be copied to one that has.</summary>
internal sealed unsafe class RenderTarget(Gpu gpu, InternalFormat format, bool hasDepth = false) : IDisposable
{
    private readonly GL _gl = gpu.Gl;
    private readonly List<uint> _buffers = [];
    private int _samples;

    public uint Framebuffer { get; private set; }
    public uint Texture { get; private set; }
    public Resolution Size { get; private set; }

    /// <summary>Makes this the picture drawn into, remaking it first if its size has changed.</summary>
    public void Begin(Resolution size, int samples = 0)
    {
        // A side of zero becomes 1, so 0 by 720 is made as 1 by 720. It also means that the size
        // never equals the default one that a new or disposed target has, so such a target is
        // allocated here.
        size = new(Math.Max(size.Width, 1), Math.Max(size.Height, 1));
        if ((size, samples) != (Size, _samples))
            Allocate(size, samples);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
    }

    public void Clear(Vector4 colour = default)
    {
        // Clearing obeys the depth mask, which SetState turns off for all but Depth.Write; without
        // this the old depths would stay.
        _gl.DepthMask(true);
        _gl.ClearColor(colour.X, colour.Y, colour.Z, colour.W);
        _gl.Clear(
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
        );
    }

    /// <summary>RGBA bytes, bottom row first.</summary>
    public byte[] Read()
    {
        // Four bytes a pixel make each row a multiple of four, so the default pack alignment adds
        // no padding. OpenGL refuses to read pixels from a framebuffer with samples.
        var pixels = new byte[Size.Width * Size.Height * 4];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.ReadPixels(
            0,
            0,
            (uint)Size.Width,
            (uint)Size.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels.AsSpan()
        );
        return pixels;
    }

    public void CopyTo(RenderTarget other)
    {
        // Begin binds the other target for both reading and drawing, so this one must be bound for
        // reading afterwards. The sizes are made equal because a blit that resolves samples cannot
        // scale. The other target stays bound for drawing.
        other.Begin(Size);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        var (width, height) = Size;
        _gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>
    /// Leaves the target fit for use again: the size goes back to default, which makes the next
    /// Begin allocate. On a target never begun the names are 0, which OpenGL ignores when deleting.
    /// </summary>
    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Texture);
        _buffers.ForEach(_gl.DeleteRenderbuffer);
        _buffers.Clear();
        (Framebuffer, Texture, Size) = (0, 0, default);
    }

    private void Allocate(Resolution size, int samples)
    {
        // Frees the old picture first, and must precede the assignments below, since it resets the
        // size and names.
        Dispose();
        (Size, _samples, Framebuffer) = (size, samples, _gl.GenFramebuffer());
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (samples > 0)
        {
            AttachBuffer(format, FramebufferAttachment.ColorAttachment0);
        }
        else
        {
            Texture = gpu.CreateTexture(TextureTarget.Texture2D);
            // The null reserves storage without filling it; CreateTexture has left the texture
            // bound for this.
            _gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                format,
                (uint)size.Width,
                (uint)size.Height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            _gl.FramebufferTexture(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                Texture,
                0
            );
        }
        if (hasDepth)
            AttachBuffer(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    private void AttachBuffer(InternalFormat bufferFormat, FramebufferAttachment attachment)
    {
        uint buffer = _gl.GenRenderbuffer();
        _buffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Reads the size and samples that Allocate has already stored. Zero samples give plain
        // storage, so depth matches the colour picture in either case, as a complete framebuffer
        // requires.
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)_samples,
            bufferFormat,
            (uint)Size.Width,
            (uint)Size.Height
        );
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            attachment,
            RenderbufferTarget.Renderbuffer,
            buffer
        );
    }
}
