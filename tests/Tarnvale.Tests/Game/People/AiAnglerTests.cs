/*
 * Watches the computer-controlled people at a venue: the anglers who occupy pegs and speak when
 * the player walks into them, and the bailiff who roams the bank. Most tests enter a venue with
 * anglers, subscribe to the sounds that reach the player through Listen, and then steer the player
 * with WalkInto until enough has been heard. The recorded names of the lines show which kind was
 * spoken, so Listen has to be called before the walking starts.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.People;

public class AiAnglerTests
{
    [Fact]
    public void Anglers_take_pegs_at_which_the_player_then_cannot_set_up()
    {
        using var game = new TestGame().EnterWithAnglers();
        var taken = game.World.FindAll<pegDetails>().FindAll(peg => peg.isTaken);

        Assert.Equal(game.Find<VoskAiAnglers>().anglersToSpawn, taken.Count);
        // As many different actors as taken pegs means that no two anglers share one.
        Assert.Equal(taken.Count, game.Anglers.Select(angler => angler.Actor).Distinct().Count());
        // Puts the player at a peg that is taken, two units to its side, where asking for the gear
        // must open nothing.
        game.Bot.Angler.MoveTo(taken[0].Object.ToWorld(new(-2f, 0f, 0f)), Quaternion.Identity);
        game.Run(seconds: 1f);
        game.Bot.Press(Actions.ChooseGear);
        game.Run(seconds: 1f);

        Assert.False(game.World.Views.IsVisible("Equipment Selection"));
        game.Bot.GoToPeg().SetUp();
        Assert.DoesNotContain(game.Bot.Angler.PegDetails, taken);
    }

    [Fact]
    public void An_angler_warns_four_times_then_finally_four_times_and_glares_at_the_player()
    {
        using var game = new TestGame().EnterWithAnglers();
        var angler = game.Anglers[0];
        var (heard, face) = (Listen(game, angler), angler.Model!.Require<ExpressionPlayer>());
        float widest = 0f;
        // The jaw moves only while a line is spoken, so its widest opening is gathered on every
        // tick and judged at the end.
        game.Ticked += () => widest = MathF.Max(widest, face.JawOpen);

        // Eight visits use up the four warnings and four final warnings. The ninth shows that the
        // count starts again with a W.
        for (int count = 1; count <= 9; count++)
        {
            game.WalkInto(angler, inFront: true, until: () => heard.Count == count);
            game.Run(seconds: 0.6f);
            var eye = angler.Model.Require<Avatar>().Rig!.Bones[Skeleton.Left.Eye];
            // The eye may point at most 12 degrees away from the camera, which stands for the
            // player's face.
            Assert.InRange(
                Vectors.Angle(eye.Forward, Camera.Shown(game.World)!.Object.Position - eye.Position),
                0f,
                12f
            );
            Assert.InRange(face.LeftBrow, 0.9f, 1f);
            // Leaves time for the line to end and the angler to calm down before the next visit.
            game.Run(seconds: 6f);
        }

        Assert.Equal("WWWWFFFFW", string.Concat(heard.Select(line => line[0])));
        Assert.NotEqual(heard[0], heard[1]);
        Assert.InRange(widest, 0.4f, 1f);
        Assert.Equal(VoskAIVoice.Mood.Neutral, angler.Model.Require<VoskAIVoice>().mood);
    }

    /// <summary>
    /// Hours 11 and 12 lie on either side of the change from morning to afternoon.
    /// </summary>
    [Theory]
    [InlineData(11, "Morning")]
    [InlineData(12, "Afternoon")]
    [InlineData(17, "Evening")]
    public void From_behind_an_angler_says_hello_or_gives_the_time_of_day(int hour, string line)
    {
        using var game = new TestGame().FishingAt(month: 6, hour).EnterWithAnglers();
        var heard = Listen(game, game.Anglers[0]);

        // Which line is spoken varies, so the player keeps walking up until one is not a plain
        // greeting. That one is then the last heard.
        game.WalkInto(
            game.Anglers[0],
            inFront: false,
            until: () => heard.Exists(each => !each.StartsWith("Greeting"))
        );

        Assert.StartsWith(line, heard[^1]);
    }

    [Fact]
    public void Anglers_who_arrive_together_neither_move_in_step_nor_share_a_voice()
    {
        using var game = new TestGame().EnterWithAnglers();
        var models = game.Anglers.Select(angler => angler.Model!).ToList();

        // With a single angler the comparisons below would hold whatever the code did.
        Assert.True(models.Count >= 2);
        Assert.Equal(
            models.Count,
            models.Select(model => model.Require<AvatarAnimator>().Phase).Distinct().Count()
        );
        Assert.Equal(
            models.Count,
            models.Select(model => model.Require<LipSync>().Source.Pitch).Distinct().Count()
        );
    }

    [Fact]
    public void An_angler_with_nothing_to_say_is_silent_and_without_actors_there_are_no_anglers()
    {
        using var game = new TestGame().EnterWithAnglers();
        var heard = Listen(game, game.Anglers[0]);
        game.Anglers[0].Model!.Require<VoskAIVoice>().Actor = new("Mute", VoskVoiceActor.Gender.Male);
        int visits = 0;

        // The condition counts its own calls and ends the walk at the fourth, since waiting for a
        // line would never end.
        game.WalkInto(game.Anglers[0], inFront: true, until: () => ++visits == 4);
        // Emptied before the venue is entered again, because anglers are given their actors on
        // arrival.
        VOSKResourceData.Instance!.voiceActors = [];
        game.EnterWithAnglers();

        Assert.Empty(heard);
        Assert.Empty(game.Anglers);
    }

    [Fact]
    public void The_bailiff_wanders_along_the_bank_and_goes_home()
    {
        using var game = TestGame.AtVenue();
        var bailiff = game.Find<VOSKAdvancedAnglerAI>();
        var home = bailiff.Object.Position;
        // Checked on every tick, so the bailiff may not sink below this height at any point on the
        // way out or back.
        game.Ticked += () => Assert.True(bailiff.Object.Position.Y > 0.1f);

        game.RunUntil(() => Vector3.Distance(bailiff.Object.Position, home) > 5f, seconds: 200f);
        bailiff.wanderOdds = [0f, 1f];
        bailiff.GoHome();

        game.RunUntil(() => Vector3.Distance(bailiff.Object.Position, home) < 1.5f);
    }

    /// <summary>The names of the lines that reach the player's ears from now on.</summary>
    private static List<string> Listen(TestGame game, VoskAiAngler angler)
    {
        List<string> heard = [];
        // The handler keeps adding to the returned list for as long as the game runs. Faint sounds
        // and those from other objects are left out.
        game.World.Audio.Started += voice =>
        {
            if (voice.Source.Object.IsBelow(angler.Object) && voice.Gain > 0.2f)
                heard.Add(voice.Sound.Name);
        };
        return heard;
    }
}
