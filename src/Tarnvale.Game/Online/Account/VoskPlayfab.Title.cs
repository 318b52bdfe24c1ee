/*
 * Fetches the news and the title data and hands them to the label, the lobby and the snag values.
 * After a login both are asked for; a change of language asks for the news again. ReadTitleNews
 * settles whether to translate before ShowNews picks its path: coloured items in English, or one
 * machine-translated text. ApplyTitleData overwrites only what the reply holds in usable form, and
 * the lobby turns to the home server when the call fails or names no official address.
 */
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Web;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

// What the back end tells every player: the news, and the title data with its servers and snag values.
public sealed partial class VoskPlayfab
{
    public Label? NewsText;
    public Colour NewsColor1 = Colour.White,
        NewsColor2 = Colour.White;

    /// <summary>
    /// Kept between showings, so the colours do not restart: after three items in colours 1, 2, 1,
    /// the next news begins with colour 2.
    /// </summary>
    private bool UseAltColor;

    /// <summary>The player does not read English.</summary>
    public bool TranslateNews { get; private set; }

    public void CheckLanguage()
    {
        TranslateNews = !this.ReadsEnglish;
        var terms = World.Localisation;
        if (DoLog)
            Log.Info(
                $"Current Language is: {terms.Language}({terms.LanguageCode}). News translation {(TranslateNews ? "enabled" : "disabled")}"
            );
    }

    public void ReadTitleNews()
    {
        // Comes before the login check, so TranslateNews follows a change of language even when no
        // news can be fetched.
        CheckLanguage();
        if (World.Backend.IsLoggedIn)
            World.Backend.Call(
                this,
                new GetTitleNews(),
                reply => ShowNews([.. (reply.News ?? []).OfType<NewsItem>()]),
                Fail
            );
        else
            Log.Info("Not logged into Playfab, cannot get news.");
    }

    public void ClientGetTitleData() =>
        World.Backend.Call(
            this,
            new GetTitleData(),
            reply => ApplyTitleData(reply.Data ?? []),
            error =>
            {
                Log.Info("Got error getting titleData:");
                Log.Info(error.Logged);
                onlineGame?.UseHomeServer(alsoAsBackup: true);
            }
        );

    /// <summary>
    /// Paired with OnDisabled, so a disabled menu does not go on asking for news.
    /// </summary>
    protected override void OnEnabled() => World.Localisation.LanguageChanged += ReadTitleNews;

    protected override void OnDisabled() => World.Localisation.LanguageChanged -= ReadTitleNews;

    private void ShowNews(NewsItem[] items)
    {
        if (!TranslateNews)
        {
            // Each item is escaped before it is coloured; the other way round, the colour markup
            // would be escaped too and show as text.
            NewsText?.Text = string.Concat(
                items.Select(item => $"{RichText.Coloured(RichText.Escape(TextOf(item)), NextColour())}\n\n")
            );
            return;
        }

        // Goes out as one plain text, so it has no colour for each item, and it is escaped only
        // after translation.
        string finalNews = string.Concat(items.Select(item => $"{TextOf(item)}\n\n"));
        MachineTranslation.Translate(
            this,
            finalNews,
            Popups.English,
            World.Localisation.LanguageCode,
            translated =>
            {
                NewsText?.Text = RichText.Escape(translated);
                if (DoLog)
                    Log.Info(translated);
            }
        );
    }

    private string TextOf(NewsItem item) =>
        $"{item.Title}\n{item.Timestamp.ToString("G", World.Localisation.Culture)}\n{item.Body}";

    private Colour NextColour()
    {
        UseAltColor = !UseAltColor;
        return UseAltColor ? NewsColor1 : NewsColor2;
    }

    private void ApplyTitleData(Dictionary<string, string?> data)
    {
        // A missing key and a null value both end here, and the early return leaves the ports, the
        // backup address and the snag values as they were.
        if (data.GetValueOrDefault("Online_IP") is not { } official)
        {
            Log.Info("Online_IP not found on Playfab, reverting to home server...");
            onlineGame?.UseHomeServer(alsoAsBackup: false);
            return;
        }

        Log.Info($"Online_IP: {official}");
        if (onlineGame is { } lobby)
        {
            lobby.OfficialServerIP = official;
            lobby.OfficialPort = Number("Online_Port") ?? lobby.OfficialPort;
            lobby.BackupIP = data.GetValueOrDefault("Backup_IP") ?? lobby.BackupIP;
            lobby.BackupPort = Number("Backup_Port") ?? lobby.BackupPort;
        }
        if (VOSKSnagValues.Instance is { } snags)
        {
            snags.RandomSnagSmall = Number("RandomSnagSmall") ?? snags.RandomSnagSmall;
            snags.RandomSnagLarge = Number("RandomSnagLarge") ?? snags.RandomSnagLarge;
            snags.LillySnagValue = Number("LillySnagValue") ?? snags.LillySnagValue;
            snags.UnderwaterTreeSnagValue =
                Number("UnderwaterTreeSnagValue") ?? snags.UnderwaterTreeSnagValue;
        }

        // Gives null for a missing key or text that is no whole number, so "40" replaces the
        // current value while "abc" leaves it alone.
        int? Number(string key) => int.TryParse(data.GetValueOrDefault(key), out int number) ? number : null;
    }
}
