/*
 * Checks that a painter frees the pixels of a large picture once it goes undrawn, keeps those of a
 * small one, and makes freed pixels again on demand. World time moves only through the test
 * world's Run, and painting happens only in CentreOfScreen, so the test has to alternate the two.
 */
using SkiaSharp;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Tests.Platform.Ui;

public sealed class PainterTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly Painter _painter = new();

    public void Dispose()
    {
        _painter.Dispose();
        _test.Dispose();
    }

    [Theory]
    [InlineData(512, false)]
    [InlineData(64, true)]
    public void A_picture_left_undrawn_lets_its_pixels_go_if_large_and_is_painted_again_when_shown(
        int side,
        bool isKept
    )
    {
        int made = 0;
        var red = new Texture(
            "Red",
            side,
            side,
            () =>
            {
                made++;
                return
                [
                    .. Enumerable.Repeat<byte[]>([255, 0, 0, 255], side * side).SelectMany(pixel => pixel),
                ];
            }
        );
        var view = _test.World.Create(
            Hud("Pictures", Picture(red).Sized(40f, 40f).At(Anchors.Centre)).Visible()
        );
        _test.Run(seconds: 1f);

        Assert.Equal(SKColors.Red, CentreOfScreen());
        view.Hide();
        // The hidden picture is missing from a frame painted before the four seconds and from
        // another painted after them, so the painter meets it undrawn at two moments apart in
        // time.
        CentreOfScreen();
        _test.Run(seconds: 4f);
        CentreOfScreen();
        Assert.Equal(isKept, red.IsMade);

        view.Show();
        _test.Run(seconds: 1f);
        Assert.Equal(SKColors.Red, CentreOfScreen());
        // The small texture is built once and reused. The large one is built for the first showing
        // and again after its release, which makes two.
        Assert.Equal(isKept ? 1 : 2, made);
    }

    private SKColor CentreOfScreen()
    {
        var canvas = _test.World.Canvas;
        using var bitmap = new SKBitmap((int)canvas.PixelSize.X, (int)canvas.PixelSize.Y);
        using (var target = new SKCanvas(bitmap))
        {
            // The black ground means that a picture which fails to paint can't be read back as
            // red.
            target.Clear(SKColors.Black);
            _painter.Paint(canvas, target);
        }
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }
}
