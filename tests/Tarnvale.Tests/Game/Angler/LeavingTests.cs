using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Angler;

public sealed class LeavingTests
{
    private static readonly string[] LivingThings =
    [
        PoolCategories.FishSchools,
        PoolCategories.Fish,
        PoolCategories.AiAnglers,
        PoolCategories.AiTackle,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_venue_that_is_left_is_let_go_with_its_hud(bool byKeys)
    {
        using var game = TestGame.AtVenue();
        var hud = HeldWeakly(game);
        if (byKeys)
        {
            // With the pointer freed the keys walk the HUD's buttons, which the interface gathers to find the next.
            game.Bot.GoToPeg().SetUp().RigAll();
            game.Press(Key.Tab);
            game.Press(Key.Right);
            game.Press(Key.Right);
            Assert.NotNull(game.World.Canvas.Focused);
            // A finger then, so that the menu's first button does not take the focus from the keys.
            game.Tap("Rod 1");
        }

        game.Enter("Main Menu");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(
            hud,
            part => Assert.False(part.IsAlive, $"Something still holds {part.Target} of the venue left.")
        );
    }

    // Not inlined, so that no strong reference is left on the test's own stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] HeldWeakly(TestGame game) =>
        [new(game.Find<FishingHints>()), new(game.Find<VoskGameGui>())];

    [Fact]
    public void Leaving_the_venue_takes_its_fish_and_the_other_anglers_with_their_gear_before_the_log_is_shown()
    {
        using var game = new TestGame().EnterWithAnglers();
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        game.SendFish("Common Carp", 200);
        Assert.All(LivingThings, category => Assert.NotEqual(0, Out(game, category)));

        game.Bot.EndSession();

        Assert.True(game.World.Views.IsVisible(HudViews.SessionLog, HudViews.InGame));
        Assert.All(LivingThings, category => Assert.Equal(0, Out(game, category)));
    }

    private static int Out(TestGame game, string category) =>
        game
            .World.Roots.SelectMany(root => root.SelfAndDescendants())
            .Count(each => each.Template?.PoolCategory == category && game.World.Pool.IsSpawned(each));
}
