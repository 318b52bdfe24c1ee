using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.Platform.Web;

/// <summary>Translates texts from outside, such as news, through the service that the settings name.</summary>
public static class MachineTranslation
{
    /// <summary>
    /// Hands over the translation, or the text as it is when there is no service or it fails; and nothing when
    /// <paramref name="caller"/> is gone by then.
    /// </summary>
    public static void Translate(Component caller, string text, string from, string to, Action<string> onDone)
    {
        var services = caller.World.Services;
        if (services.TranslationUrl == "" || text == "")
        {
            onDone(text);
            return;
        }

        var question = new
        {
            q = text,
            source = from,
            target = to,
            api_key = services.TranslationKey,
        };
        caller.World.Web.Send(
            new(HttpMethod.Post, services.TranslationUrl)
            {
                Json = JsonSerializer.SerializeToUtf8Bytes(question),
            },
            request =>
            {
                if (caller.Exists())
                    onDone(request.Read<Answer>()?.Text ?? text);
            }
        );
    }

    private sealed record Answer([property: JsonPropertyName("translatedText")] string Text);
}
