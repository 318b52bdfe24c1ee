using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>One lake: what it is called, where on Earth it lies, which scene holds it and what swims in it.</summary>
public sealed class VoskVenue : Definition
{
    /// <summary>The kind of anglers who fish there.</summary>
    public enum VenueType
    {
        Casual,
        Serious,
        Mixed,
        Syndicate,
    }

    /// <summary>Left out of the lobby's choice.</summary>
    public bool IsHiddenInGame;

    /// <summary>Otherwise it is listed as coming soon.</summary>
    public bool IsActive = true;

    /// <summary>Localisation terms. The name also keys the venue's records and points of interest.</summary>
    public string VenueName = "",
        VenueDescription = "";

    public VenueType venueType = VenueType.Mixed;
    public Texture? VenueImage;
    public Texture? CountryFlag;

    /// <summary>Degrees.</summary>
    public float Latitude,
        Longitude,
        NorthOffset;

    public required string VenueSceneName;

    /// <summary>Venue data may give these, but the game reads none of them.</summary>
    public string? PcVenueSceneName,
        PS4VenueSceneName,
        XboxOneVenueSceneName,
        SwitchVenueSceneName;

    /// <inheritdoc cref="PcVenueSceneName"/>
    public bool Locked;

    public IReadOnlyList<SchoolDefinition> FishSpecies = [];
    public IReadOnlyList<SchoolDefinition> ExtraFishSpecies = [];
    public IReadOnlyList<TargetFishDef> TargetFish = [];

    /// <summary>In development, spawns <see cref="TestFishSpecies"/> instead of everything else.</summary>
    public bool SpawnTestFish;

    public IReadOnlyList<SchoolDefinition> TestFishSpecies = [];

    /// <summary>The enabled entries of both lists of schools.</summary>
    public IEnumerable<SchoolDefinition> Stock =>
        FishSpecies.Concat(ExtraFishSpecies).Where(entry => entry.Enabled);

    public sealed class SchoolDefinition
    {
        public bool Enabled = true;
        public required string SpeciesName;
        public IReadOnlyList<SpeciesQuantity> Quantities = [];
    }

    /// <summary>One size class of a species.</summary>
    public sealed class SpeciesQuantity
    {
        public bool Enabled = true;

        /// <summary>The lightest and the heaviest fish, in pounds.</summary>
        public Vector2 FishWeight = new(1f, 4f);

        /// <summary>Schools.</summary>
        public int AmountToSpawn = 1;
    }

    public sealed class TargetFishDef
    {
        public bool Enabled = true;
        public required string FishName;
        public required string FishSpecies;
    }
}
