/*
 * Loses a real server process under a game that is already online. The inner block owns the server
 * and the outer one the game, so the game outlives the server and has to notice the loss by
 * itself.
 */
namespace Tarnvale.Tests.Game.Online;

/// <summary>Time-outs run on the wall clock, so this waits for some 17 seconds, beside the other tests.</summary>
public sealed class LostServerTests
{
    [Fact]
    public void A_stalled_game_keeps_its_connection_and_a_killed_server_leads_back_to_the_menu()
    {
        using var folder = new TemporaryFolder();
        TestGame game;
        using (var server = new ServerProcess(folder.Path))
        {
            var services = new Tarnvale.Platform.Web.ServiceSettings
            {
                HomeServer = "127.0.0.1",
                HomePort = server.ChannelPort,
            };
            game = TestGame.AtMenu(options => options with { Services = services }).CreateGame("Alone");
            game.World.Net.SetTimeout(3);
            // Sleeping stops the game from ticking for four seconds, longer than the three-second
            // time-out just set. The chat line must still come back afterwards, which shows that
            // the connection survived.
            Thread.Sleep(TimeSpan.FromSeconds(4));
            game.Say("still here");
            Assert.True(game.Sees("]: still here"));
        }

        using (game)
        {
            game.RunUntil(() => game.Sees("The connection to the server was lost."));
            Assert.Equal("Main Menu", game.World.Scenes.ActiveName);

            game.Run(seconds: 1);
            game.Choose("OK");
            Assert.True(game.OpenLobby().Sees("The server could not be reached."));
        }
    }
}
