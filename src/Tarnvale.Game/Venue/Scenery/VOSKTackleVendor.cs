/*
 * Runs the shop from one status. A timer calls UpdateCheck, which turns the sky's hour into open
 * or closed and hands it to Become; OpenShop and CloseShop go the same way. Become acts only on a
 * change, storing the status before ChangeShopStatus applies it to the scene objects.
 */
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>The tackle shop on the bank, which opens and closes by the sky's hour. The scene shows it open.</summary>
public sealed class VOSKTackleVendor : Component
{
    public enum ShopStatus
    {
        /// <summary>
        /// Being first, this is the default of shopStatus, which matches the scene, so the first
        /// closed hour counts as a change.
        /// </summary>
        Open,
        Closed,
    }

    public bool DoLog = true;

    /// <summary>Hours of the day.</summary>
    public int ShopOpenTime = 9,
        ShopCloseTime = 18;

    /// <summary>Seconds.</summary>
    public float UpdateInterval = 60f;

    public int CurrentHour;
    public ShopStatus shopStatus;

    public required SceneObject door,
        Light,
        ShopKeeper,
        ShopContents;

    public IReadOnlyList<ModelRenderer> BannerSprites = [];
    public IReadOnlyList<TextRenderer> ShopNameText = [];
    public required TextRenderer DoorSignText;

    public Colour TextColour,
        BannerColour;

    /// <summary>"9am", "6pm"; nothing for what is no hour of the day.</summary>
    public static string ConvertIntToTime(int hour) =>
        hour is >= 0 and < 24 ? $"{(hour + 11) % 12 + 1}{(hour < 12 ? "am" : "pm")}" : "";

    public void UpdateCheck()
    {
        Note("Store: Updating....");
        // Without a sky the shop keeps its present status.
        if (SkyDome.Instance is not { } sky)
            return;
        // The fraction is dropped: with the default times, 17.9 becomes 17 and is open, while 18.0
        // is closed.
        CurrentHour = (int)sky.Hour;
        Become(
            CurrentHour >= ShopOpenTime && CurrentHour < ShopCloseTime ? ShopStatus.Open : ShopStatus.Closed
        );
    }

    /// <summary>
    /// Lasts only until the next UpdateCheck, which again decides by the hour.
    /// </summary>
    public void OpenShop() => Become(ShopStatus.Open);

    public void CloseShop() => Become(ShopStatus.Closed);

    public void ChangeShopStatus()
    {
        bool isOpen = shopStatus == ShopStatus.Open;
        // The door is the closed shop's front, so it is active exactly when the light, contents
        // and keeper are not.
        door.Active = !isOpen;
        Light.Active = ShopContents.Active = ShopKeeper.Active = isOpen;
        Note(isOpen ? "Tackle Shop now open" : "Tackle Shop now closed");
    }

    protected override void OnStarted()
    {
        Every(5f, UpdateInterval, UpdateCheck);
        foreach (var name in ShopNameText)
            (name.Text, name.Tint) = (Translate("Bait & Tackle"), TextColour);
        foreach (var banner in BannerSprites)
            banner.Tint = BannerColour;
        // Built once, so later changes to the hours do not reach the sign. The defaults give "9am
        // - 6pm".
        DoorSignText.Text =
            $"{Translate("Sorry Closed")}\n{Translate("Open")} {ConvertIntToTime(ShopOpenTime)} - {ConvertIntToTime(ShopCloseTime)}";
    }

    protected override void OnTriggerEntered(Collider other) =>
        Note($"Store: {other.Object.Name} has come in");

    protected override void OnTriggerExited(Collider other) => Note($"Store: {other.Object.Name} has left");

    private void Become(ShopStatus status)
    {
        if (shopStatus == status)
            return;
        shopStatus = status;
        ChangeShopStatus();
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
