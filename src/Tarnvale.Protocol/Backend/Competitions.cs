namespace Tarnvale.Protocol.Backend;

/// <summary>The two weekly competitions. Every other statistic is a species' biggest catch of the month.</summary>
public static class Competitions
{
    public const string FishCaught = "Fish Caught";
    public const string TotalWeight = "Total Weight";

    public static bool IsWeekly(string statistic) => statistic is FishCaught or TotalWeight;

    /// <summary>The currencies that count a weekly competition's medals: gold, silver, bronze.</summary>
    public static string[] MedalsOf(string statistic) =>
        statistic switch
        {
            FishCaught => ["GO", "SI", "BR"],
            TotalWeight => ["WG", "WS", "WB"],
            _ => [],
        };

    /// <summary>All six medal currencies, those for catches first.</summary>
    public static string[] AllMedals() => [.. MedalsOf(FishCaught), .. MedalsOf(TotalWeight)];
}
