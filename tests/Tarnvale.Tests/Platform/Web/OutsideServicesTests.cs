/*
 * Runs the clients of outside services against a fake HTTP handler, and reads the settings that
 * say where those services are. Service gives one fixed reply and records each request, and its
 * Behind method builds a test world around it along with a component to make calls for. Calls
 * answer through callbacks, so the tests tick the world before they look at what came back.
 */
using System.Net;
using Tarnvale.Platform.Net;
using Tarnvale.Platform.Web;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Tests.Platform.Web;

public sealed class OutsideServicesTests
{
    private const string Trouble = "The server is having trouble. Please try again later.";

    [Theory]
    [InlineData("https://title.example", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("http://title.example", false)]
    [InlineData("http://127.0.0.1.example", false)]
    public void A_password_goes_only_over_HTTPS_or_to_this_machine(string url, bool isSent)
    {
        // The reply is a valid login in every case, so only the URL can decide whether the call
        // succeeds.
        var service = new Service(
            """{"code":200,"status":"OK","data":{"PlayFabId":"A1","SessionTicket":"t","EntityToken":{}}}"""
        );
        using var test = service.Behind(new() { BackendUrl = url, TitleId = "AB12" }, out var caller);
        bool? isLoggedIn = null;

        test.World.Backend.Call(
            caller,
            new LoginWithEmailAddress("a@b.c", "secret"),
            _ => isLoggedIn = true,
            _ => isLoggedIn = false
        );
        test.Tick();

        // A refused call must still report: the flag has to be false and not null, so the failure
        // callback has run by the end of the tick.
        Assert.Equal((isSent, isSent), (isLoggedIn, test.World.Backend.IsLoggedIn));
        string[] expected =
        [
            $$"""{{url.TrimEnd('/')}}/Client/LoginWithEmailAddress {"Email":"a@b.c","Password":"secret","TitleId":"AB12"}""",
        ];
        // For a refused URL the list must be empty, which shows that the password never reached
        // the HTTP layer at all.
        Assert.Equal(isSent ? expected : [], service.Requests);
    }

    [Theory]
    [InlineData("<html>Hotel wi-fi</html>", 200, "The server's reply could not be read.", "")]
    [InlineData("""{"code":200,"status":"OK","data":{}}""", 200, "The server's reply could not be read.", "")]
    [InlineData("", 500, Trouble, " (HTTP 500 Internal Server Error from Client/LoginWithEmailAddress)")]
    [InlineData(
        "<html>Bad Gateway</html>",
        502,
        Trouble,
        " (HTTP 502 Bad Gateway from Client/LoginWithEmailAddress)"
    )]
    [InlineData(
        """{"code":400,"error":"X","errorCode":9999,"errorMessage":"No","errorDetails":{"Email":["Too short."]}}""",
        400,
        "No\nEmail: Too short.",
        ""
    )]
    public void A_reply_that_is_no_success_is_reported_as_a_failure(
        string body,
        int status,
        string report,
        string detail
    )
    {
        using var test = new Service(body, status).Behind(
            new() { BackendUrl = "https://title.example" },
            out var caller
        );
        BackendError? failure = null;

        // The success callback does nothing, so a reply wrongly taken for a success leaves the
        // failure null and fails the comparison below. That covers the second case, a well-formed
        // envelope whose data lacks what a login needs.
        test.World.Backend.Call(
            caller,
            new LoginWithEmailAddress("a@b.c", "secret"),
            _ => { },
            error => failure = error
        );
        test.Tick();

        // A bare status means nothing to the player; it is kept for whoever reads the log.
        Assert.Equal(
            (report, report + detail, false),
            (failure?.Report, failure?.Logged, test.World.Backend.IsLoggedIn)
        );
    }

    [Theory]
    [InlineData("", """{"translatedText":"Tanche"}""", "Tench")]
    [InlineData("https://words.example", """{"translatedText":"Tanche"}""", "Tanche")]
    [InlineData("https://words.example", """{"error":"Busy"}""", "Tench")]
    public void A_text_passes_unchanged_unless_a_service_translates_it(
        string url,
        string reply,
        string expected
    )
    {
        using var test = new Service(reply).Behind(new() { TranslationUrl = url }, out var caller);
        string? translated = null;

        // With no URL the fake would still offer "Tanche", so getting "Tench" back shows that the
        // service went unused. A reply without a translation also falls back to the text given,
        // and the callback runs in all three cases.
        MachineTranslation.Translate(caller, "Tench", "en", "fr", text => translated = text);
        test.Tick();

        Assert.Equal(expected, translated);
    }

    [Fact]
    public void Variables_hold_over_the_settings_file_and_a_bad_port_is_reported()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(
            folder.PathOf("services.json"),
            """{ "backendUrl": "https://file.example", "HomePort": 51, "WeatherKey": "k" }"""
        );
        var (log, lines) = (new Log(), new List<string>());
        // The handler is attached before the settings are read, since the complaint about the port
        // is written during that call.
        log.Written += entry => lines.Add(entry.Text);
        var environment = new Dictionary<string, string>
        {
            ["TARNVALE_BACKEND_URL"] = "https://variable.example",
            ["TARNVALE_HOME_PORT"] = "fifty",
        };

        var settings = ServiceSettings.Read(folder.Path, environment, log);

        // The variable wins over the file for the URL. "fifty" is no number, so the port keeps the
        // file's 51, and the key, which no variable sets, comes from the file.
        Assert.Equal(
            ("https://variable.example", 51, "k"),
            (settings.BackendUrl, settings.HomePort, settings.WeatherKey)
        );
        Assert.Contains("TARNVALE_HOME_PORT", Assert.Single(lines));
    }

    /// <summary>
    /// A null expectation means the text must come back unchanged, as with Scunthorpe, which only
    /// contains a bad word. Otherwise each letter becomes one asterisk, so the seven of "Scheiße"
    /// give seven.
    /// </summary>
    [Theory]
    [InlineData("What the FUCK, Scheiße, merde", "What the ****, *******, *****")]
    [InlineData("A bass and a cockle from Scunthorpe, on shitake", null)]
    public void Only_whole_bad_words_are_blotted_out(string text, string? expected) =>
        Assert.Equal(expected ?? text, new BadWordFilter().ReplaceAll(text));

    /// <summary>Gives every request the same reply.</summary>
    private sealed class Service(string body, int status = 200) : HttpMessageHandler
    {
        /// <summary>
        /// One entry for each request, in order of arrival: the URL, a space and then the body.
        /// </summary>
        public List<string> Requests { get; } = [];

        /// <summary>
        /// The handler serves as the world's web handler, so its requests never touch the network.
        /// The caller belongs to the returned world, which the test must dispose.
        /// </summary>
        public TestWorld Behind(ServiceSettings services, out Component caller)
        {
            var test = new TestWorld(options => options with { Services = services, WebHandler = this });
            caller = test.World.Create("Caller").Add(new Lifetime { Seconds = 10f });
            return test;
        }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            // The body is read unconditionally, so a request sent without content would throw
            // here.
            Requests.Add($"{request.RequestUri} {await request.Content!.ReadAsStringAsync(cancellation)}");
            return new((HttpStatusCode)status) { Content = new StringContent(body) };
        }
    }
}
