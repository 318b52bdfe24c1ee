/*
 * Uploads a picture with its chain of smaller copies and binds it with the filtering each draw
 * asks for. Cutouts bring copies worked out by CutoutMips, while other pictures have theirs made
 * by the driver. Filtering is state of the texture itself, so the last choice is remembered and
 * sent again only when it changes.
 */
namespace Tarnvale.Desktop.Gl;

/// <param name="Halvings">How many of the largest copies go unused.</param>
/// <param name="BlendsLevels">Reads the two nearest copies in size instead of one.</param>
internal readonly record struct Sampling(
    int Halvings = 0,
    bool BlendsLevels = false,
    bool Anisotropic = false
);

/// <summary>A texture on the GPU, with its smaller copies. Its bytes stay in sRGB; the shaders decode them.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly Gpu _gpu;
    private readonly uint _handle;
    private readonly int _mostHalvings;
    /// <summary>
    /// Matches what CreateTexture sets for a texture with mips, so a first Bind that asks for
    /// anything else does send its parameters.
    /// </summary>
    private Sampling _sampling = new(BlendsLevels: true);

    /// <param name="hasFineLines">Of a cutout: see <see cref="Texture.HasFineLines"/>.</param>
    public GpuTexture(
        Gpu gpu,
        MipLevel picture,
        bool isCutout = false,
        bool repeats = true,
        bool hasFineLines = false
    )
    {
        _gpu = gpu;
        _handle = gpu.CreateTexture(TextureTarget.Texture2D, repeats, hasMips: true);
        // Stops the skipping of levels while the shorter side still has about 8 texels: 256 gives
        // 8 - 3 = 5 halvings, and anything below 16 gives none.
        _mostHalvings = Math.Max(BitOperations.Log2((uint)Math.Min(picture.Width, picture.Height)) - 3, 0);
        var levels = isCutout ? CutoutMips.Of(picture, hasFineLines) : [picture];
        for (int i = 0; i < levels.Count; i++)
        {
            var (width, height, pixels) = levels[i];
            gpu.Gl.TexImage2D<byte>(
                TextureTarget.Texture2D,
                i,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
        }
        // Works from level 0 of the texture that CreateTexture left bound.
        if (!isCutout)
            gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Bind(Slot slot, Sampling sampling = default)
    {
        // Comes first even when the sampling is unchanged, as the parameter calls below act on the
        // texture bound to the active unit.
        _gpu.Bind(slot, _handle);
        if (sampling == _sampling)
            return;
        var (halvings, blendsLevels, anisotropic) = _sampling = sampling;
        _gpu.Gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)(blendsLevels ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest)
        );
        _gpu.Gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureBaseLevel,
            Math.Clamp(halvings, 0, _mostHalvings)
        );
        if (_gpu.HasAnisotropy)
            _gpu.Gl.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureMaxAnisotropy,
                anisotropic ? 8f : 1f
            );
    }

    public void Dispose() => _gpu.Gl.DeleteTexture(_handle);
}
