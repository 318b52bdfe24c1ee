/*
 * Builds the venue menu from VOSKResourceData when it starts, with one button for each venue. Each
 * button keeps its index into Venues and, when clicked, hands it back to PopulateData. That method
 * fills in the details and writes the scene name into VenueLoadScript, which does the loading. The
 * chosen venue stays in _shown so that its species can be listed again when the language changes.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Ui;

/// <summary>Lists every venue, shows the chosen one, and arms the loader with it.</summary>
public sealed class VoskVenueList : Component
{
    public bool DoLog;
    public required Image VenueImage,
        Flag;
    public required Label venueName,
        venueDescription,
        venueSpecies,
        comingSoonText;
    public required VoskLoadVenueLoad VenueLoadScript;
    public required Element GoButton,
        ButtonHolder;
    public required ObjectTemplate VenueScrollviewButton;
    public required ScrollView VenueScrollRect;
    public IReadOnlyList<VoskVenue> Venues = [];

    private VoskVenue? _shown;

    public void PopulateData(int num)
    {
        // A negative or too large index, or an empty list, leaves the earlier venue shown and
        // armed.
        if (Venues.ElementAtOrDefault(num) is not { } venue)
            return;
        if (DoLog)
            Log.Info($"Selected Index: {num}");
        // Must be set before ListSpecies, which reads it.
        _shown = venue;
        (VenueImage.Sprite, Flag.Sprite) = (venue.VenueImage, venue.CountryFlag);
        (venueName.Term, venueDescription.Term) = (venue.VenueName, venue.VenueDescription);
        ListSpecies();
        (VenueLoadScript.LevelName, VenueLoadScript.VenueName) = (venue.VenueSceneName, venue.VenueName);
        (GoButton.Active, comingSoonText.Active) = (venue.IsActive, !venue.IsActive);
    }

    public void ResetScrollRect() => VenueScrollRect.VerticalPosition = 1f;

    /// <summary>
    /// The species are translated here into one plain text, so a new language means joining them
    /// again.
    /// </summary>
    protected override void OnEnabled() => World.Localisation.LanguageChanged += ListSpecies;

    protected override void OnDisabled() => World.Localisation.LanguageChanged -= ListSpecies;

    protected override void OnStarted()
    {
        Venues = VOSKResourceData.Instance?.Venues ?? [];
        foreach (var (index, venue) in Venues.Index())
        {
            ButtonHolder
                .Object.AddChild(VenueScrollviewButton)
                .Require<VOSKVenueButton>()
                .InitButton(index, venue.VenueName, this);
            if (DoLog)
                Log.Info($"Added {venue.VenueName} to the list");
        }
        // With no venues, PopulateData returns early and the button stays off.
        GoButton.Active = false;
        PopulateData(0);
    }

    private void ListSpecies() =>
        venueSpecies.Text = string.Join(
            ", ",
            _shown?.Stock.Select(school => Translate(school.SpeciesName)) ?? []
        );
}

/// <summary>One venue's entry in the list.</summary>
public sealed class VOSKVenueButton : Component
{
    public required Label ButtonText;
    public Image? Thumbnail;
    public int VenueIndex;
    public VoskVenueList? VenueList;

    public void InitButton(int num, string VenName, VoskVenueList VenList)
    {
        (VenueIndex, VenueList, ButtonText.Text) = (num, VenList, VenName);
        // Venues must be filled before this call, as num indexes it directly.
        Thumbnail?.Sprite = VenList.Venues[num].VenueImage;
        // Marks the first entry, to match the PopulateData(0) with which the list opens.
        Object.Get<Toggle>()?.SetQuietly(num == 0);
    }

    public void OnClick() => VenueList?.PopulateData(VenueIndex);
}
