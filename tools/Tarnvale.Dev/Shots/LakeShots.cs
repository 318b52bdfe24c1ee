using SkiaSharp;
using Tarnvale.Content.Data;

namespace Tarnvale.Dev;

/// <summary>Pictures of the lakes themselves.</summary>
internal static class LakeShots
{
    [Shot("postcards")]
    public static void Postcards(Photographer photographer)
    {
        foreach (var (index, venue) in GameData.Shipped.Venues.Index())
        {
            var picture = venue.VenueImage!;
            using var image = SKImage.FromPixelCopy(
                new(picture.Width, picture.Height, SKColorType.Rgba8888),
                picture.Pixels
            );
            photographer.Save(image, $"{index + 1}");
        }
    }
}
