using Tarnvale.Game.Core;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Venue;

// Sharing the time and the weather in a channel: the host publishes, and the guests apply.
public sealed partial class VoskRandomWeather
{
    /// <summary>How far the clocks of a host's and a guest's devices may well be apart.</summary>
    private static readonly TimeSpan s_clockSkew = TimeSpan.FromMinutes(5);

    /// <summary>Minutes between two publications of the temperature.</summary>
    public int TemperatureSyncRate = 10;

    private int m_Hour;

    /// <summary>Joined as a guest, and has not taken over from the host since.</summary>
    private bool _isFollowingHost;

    /// <summary>The host published live weather, so the game is in real time.</summary>
    private bool _hasHeardLiveWeather;

    /// <summary>How far the host's sky is ahead of this device's clock, as last told.</summary>
    private TimeSpan? _hostSkyAhead;

    public void SendDateTimeOverNetwork()
    {
        if (Sky is not { Now: var now })
            return;
        m_Hour = now.Hour;
        Publish(
            ChannelNames.Time,
            "Date/Time",
            new()
            {
                { "month", now.Month },
                { "day", now.Day },
                { "hour", now.Hour },
            }
        );
    }

    public void SendTempOverNetwork() =>
        Publish(ChannelNames.Temperature, "Temperature", new() { { "temp", CalculatedRealTemp } });

    public void OnSetChannelData(int channel, string path, DataNode node)
    {
        NoteOnline("Channel Data Received");
        // A guest who has become the host hears its own publications.
        if (World.Net.IsGuest && ReceiverOf(path) is var (subject, receive))
        {
            NoteOnline($"Channel Data is {subject}");
            receive(node);
        }
    }

    public void SyncSW(DataNode node)
    {
        CloudChoice = node.Get(nameof(CloudChoice), CloudChoice);
        SkyChoice = node.Get(nameof(SkyChoice), SkyChoice);
        SetWeather();
    }

    public void SyncRW(DataNode node)
    {
        _hasHeardLiveWeather = true;
        RealWeatherNumber = node.Get(nameof(RealWeatherNumber), 0);
        RealCloud = node.Get(nameof(RealCloud), "");
        RealTemp = node.Get(nameof(RealTemp), 0f);
        RealWindDirection = node.Get(nameof(RealWindDirection), 0);
        RealWindStrength = node.Get(nameof(RealWindStrength), 0f);
        SetRealValues();
    }

    public void SyncDT(DataNode node)
    {
        var sent = (node.Get("month", 0), node.Get("day", 0), node.Get("hour", -1));
        if (sent is not (>= 1 and <= 12, >= 1 and <= 31, >= 0 and <= 23))
            return;
        (month, day, hour) = sent;
        // The host tells of a new hour as it begins. Joined to the 59th minute of a device that is a moment
        // behind, it would put this sky an hour ahead; so a sky that is nearly there gets there by itself.
        if (
            !InitCompleted
            || Sky?.Now.Add(s_clockSkew) is not { } soon
            || (soon.Month, soon.Day, soon.Hour) != sent
        )
            SetSkyClock();
        NoteOnline($"Set online start time to:{Sky?.Now:F}");
        SetSeasonOnce();
    }

    public void SyncTemp(DataNode node)
    {
        if (node.Child("temp")?.Value is not (float fahrenheit and > -130f and < 140f))
            return;
        // Should this guest become the host, the day goes on from here instead of from 0 °F.
        RealFTemp = CalculatedRealTemp = fahrenheit;
        CalculateTempsOverTime();
    }

    private void JoinChannel()
    {
        if (World.Net.IsHost)
        {
            SendDateTimeOverNetwork();
            Every(0f, TemperatureSyncRate * 60f, SendTempOverNetwork);
        }
        else if (World.Net.IsGuest)
        {
            _isFollowingHost = true;
            if (Sky is not null)
                StopFollowingDevice(Sky);
            foreach (
                string path in (string[])
                    [
                        ChannelNames.Time,
                        ChannelNames.Weather,
                        ChannelNames.RealWeather,
                        ChannelNames.Temperature,
                    ]
            )
            {
                if (World.Net.ChannelData.Find(path) is { } node)
                    ReceiverOf(path)?.Receive(node);
            }
            World.Net.ChannelDataSet += OnSetChannelData;
        }
    }

    /// <summary>
    /// A guest's sky runs on from the host's hour by the device's clock, as the host's own does in real time, and
    /// not by the game's ticks, which a slow machine or a stall leaves behind. Once the host has gone and this
    /// guest has taken over, it does what a host does.
    /// </summary>
    private void KeepToHost()
    {
        if (!_isFollowingHost)
            return;
        if (World.Net.IsGuest)
        {
            if (Sky is not null && _hostSkyAhead is { } ahead)
                Sky.Now = DeviceNow + ahead;
            return;
        }
        _isFollowingHost = false;
        if (World.Net.IsHost)
            TakeOver();
    }

    /// <summary>
    /// Publishes the time and the temperature, and fetches or rolls the weather, as the host that left did. It
    /// never learnt the start that host chose, so its sky runs on from where it is instead of going back to that
    /// start at every roll.
    /// </summary>
    private void TakeOver()
    {
        NoteOnline("Taking over from the host...");
        // Nothing is synced from anyone now; live weather shows its own icon once it comes.
        WeatherDisplay?.HideLiveIcon();
        TimeSettings = RealTime.Choice;
        SendDateTimeOverNetwork();
        Every(0f, TemperatureSyncRate * 60f, SendTempOverNetwork);
        if (_hasHeardLiveWeather)
        {
            DoRealWeather();
            return;
        }
        waitTime = World.Random.Range(600, 3600);
        After(waitTime, SetWeather);
    }

    private (string Subject, Action<DataNode> Receive)? ReceiverOf(string path) =>
        path switch
        {
            ChannelNames.Weather => ("weather", SyncSW),
            ChannelNames.RealWeather => ("real weather", SyncRW),
            ChannelNames.Time => ("time", SyncDT),
            ChannelNames.Temperature => ("temp", SyncTemp),
            _ => null,
        };

    private void PublishHourIfChanged()
    {
        if (World.Net.IsHost && Sky is not null && Sky.Now.Hour != m_Hour)
            SendDateTimeOverNetwork();
    }

    private void PublishRoll() =>
        Publish(
            ChannelNames.Weather,
            "simulated weather",
            new() { { nameof(CloudChoice), CloudChoice }, { nameof(SkyChoice), SkyChoice } }
        );

    private void PublishRealWeather() =>
        Publish(
            ChannelNames.RealWeather,
            "real weather",
            new()
            {
                { nameof(RealWeatherNumber), RealWeatherNumber },
                { nameof(RealCloud), RealCloud },
                { nameof(RealTemp), RealTemp },
                { nameof(RealWindDirection), RealWindDirection },
                { nameof(RealWindStrength), RealWindStrength },
            }
        );

    private void Publish(string path, string subject, DataNode content)
    {
        if (!World.Net.IsHost)
            return;
        NoteOnline($"Uploading {subject}...");
        World.Net.SetChannelData(path, content);
    }

    private void NoteOnline(string text)
    {
        if (DoOnlineLog)
            Log.Info($"VoskRandomWeather: {text}");
    }
}
