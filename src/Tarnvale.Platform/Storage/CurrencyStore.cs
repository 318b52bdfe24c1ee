namespace Tarnvale.Platform.Storage;

/// <summary>The player's balances on this device, by the currency's name.</summary>
public readonly struct CurrencyStore(SettingsStore settings)
{
    public int Balance(string currency) => settings.GetInt(KeyOf(currency));

    /// <summary>A negative amount takes away.</summary>
    public void Add(string currency, int amount) =>
        settings.SetInt(KeyOf(currency), int.CreateSaturating((long)Balance(currency) + amount));

    private static string KeyOf(string currency) => $"Currency {currency}";
}
