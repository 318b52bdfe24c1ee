/*
 * Puts small components on bare objects, lets time pass or calls them directly, and checks the
 * outcome. Those that need no help share one theory, fed from a table that pairs a way to build
 * the object with a condition to hold three seconds later. Components that need a pool, money,
 * menus or a log have tests of their own below. The table is static but holds only functions, so
 * the world they work on is always that of the running test.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Tests.Game.Core;

/// <summary>The small components that a scene can put on any object.</summary>
public sealed class SmallComponentTests : IDisposable
{
    /// <summary>
    /// Away from the origin on all axes, so a component that moves its object leaves a visible
    /// trace: drifting must bring it close to zero, and settling on the water must change y while x
    /// and z stay at 10.
    /// </summary>
    private static readonly Vector3 Start = new(10f, 5f, 10f);

    /// <summary>What is put on an object at <see cref="Start"/>, and what holds of it three seconds later.</summary>
    private static readonly Dictionary<
        string,
        (Action<SceneObject> Build, Func<SceneObject, bool> Holds)
    > Cases = new()
    {
        ["turns"] = (
            thing => thing.Add(new VOSKRotator { rotationSpeed = Vectors.Up * 30f }),
            thing => Near(thing.Forward, Vectors.Right)
        ),
        ["waits to be told to spin"] = (
            thing => thing.Add(new VOSKRotateUI()),
            thing => Near(thing.Euler, Vector3.Zero)
        ),
        ["spins once told"] = (
            thing => thing.Add(new VOSKRotateUI()).Begin(),
            thing => Near(thing.Euler, Vectors.Forward * 30f)
        ),
        ["drifts about the origin"] = (
            thing => thing.Add(new VoskNoise()),
            thing => thing.Position is { X: >= 0f and <= 0.1f, Y: >= 0f and <= 0.1f, Z: >= 0f and <= 0.1f }
        ),
        ["faces a target behind it along z"] = (
            thing => thing.Add(new LookatonZaxis { target = thing.World.Create("Target") }),
            thing => Near(thing.Forward, -Vectors.Forward)
        ),
        ["faces the way it moves"] = (
            thing =>
            {
                // Gravity is off so that the velocity stays level; a falling body would tip its
                // heading downwards and away from the right.
                thing.Add(new Body { UseGravity = false }).Velocity = Vectors.Right;
                thing.Add(new lookatVelocity());
            },
            thing => Near(thing.Forward, Vectors.Right)
        ),
        ["measures a target to its right"] = (
            thing => thing.Add(new get2dAngle { target = thing.AddChild("Target", Vectors.Right) }),
            thing => MathF.Abs(thing.Require<get2dAngle>().targetAngle - 90f) < 0.01f
        ),
        ["settles on the water"] = (
            thing => thing.Add(new VoskSetStartPos()),
            thing => thing.Position == Start with { Y = 0f }
        ),
        ["is destroyed"] = (thing => thing.Add(new VoskDestroyObject()), thing => thing.IsDestroyed),
        ["stays when meant for the pool"] = (
            thing => thing.Add(new VoskDestroyObject { UsePool = true }),
            thing => thing.IsActiveInScene
        ),
        ["works out a fish's figures"] = (
            thing => thing.Add(new FishStats { fishSize = 20f, energyMargin = 0.5f }),
            thing => thing.Require<FishStats>() is { fishPower: 3f, fishEnergy: 10f, fishStamina: 3f }
        ),
    };

    private readonly TestWorld _test = new();

    /// <summary>
    /// Only the names go to the theory, which looks up the functions by key. A new entry in the
    /// table therefore becomes a test case by itself, and its key completes the sentence begun by
    /// the method's name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Left_to_itself_an_object(string does)
    {
        var thing = World.Create(new("Thing", Cases[does].Build), Start, Quaternion.Identity);

        // The conditions in the table count on exactly this span: a turn of 30 degrees a second
        // makes 90 in three seconds, which swings forward round to the right.
        _test.Run(seconds: 3);

        Assert.True(Cases[does].Holds(thing));
    }

    [Fact]
    public void A_pooled_object_that_ends_itself_is_used_again()
    {
        var template = new ObjectTemplate("Puff", puff => puff.Add(new VoskDestroyObject { UsePool = true }));
        // Spawned by the pool, unlike the table's case, where an object with UsePool that was made
        // by World.Create is still active after three seconds.
        var first = World.Pool.Spawn(template, Start, Quaternion.Identity);

        _test.Run(seconds: 2.1f);

        // Same compares references: an equal but newly built object would mean that the first one
        // never returned to the pool.
        Assert.Same(first, World.Pool.Spawn(template, Start, Quaternion.Identity));
    }

    [Fact]
    public void A_model_is_dressed_in_each_of_its_materials_in_time()
    {
        Material[] materials = [new(), new()];
        var template = new ObjectTemplate(
            "Stone",
            stone =>
            {
                var renderer = stone.Add(new ModelRenderer(new(Mesh.Built("Stone", _ => { }), new())));
                stone.Add(new VoskSetRandomMaterial { renderer = renderer, Materials = materials });
            }
        );

        // With even odds, the chance that twenty stones all wear the same one of two materials is
        // 2 in 2^20, about one in half a million.
        var worn = Enumerable
            .Range(0, 20)
            .Select(_ => World.Create(template).Require<ModelRenderer>().Model.Parts[0].Material);

        // Materials are compared by reference, so two with equal content still count as two. The
        // renderer's own first material is in neither place, so a single stone left undressed
        // breaks the match as well.
        Assert.True(worn.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(materials));
    }

    /// <summary>
    /// The ticket costs 50: a balance of 49 is left alone, and 120 falls to 70 although the cost is
    /// deducted twice.
    /// </summary>
    [Theory]
    [InlineData(49, 49)]
    [InlineData(120, 70)]
    public void A_day_ticket_is_paid_once_and_only_by_one_who_can(int before, int after)
    {
        World.Currencies.Add(Coins.Currency, before);
        var ticket = World.Create("Ticket").Add(new VoskFishingCost());
        _test.Tick();

        ticket.DeductCost();
        ticket.DeductCost();
        ticket.Object.Add(new VoskAddCoins()).SubmitCoins(weight: 47);

        // The 20 are the coins for the weight of 47 submitted above, so the balances are 69 and
        // 90. They are paid in both cases, whether or not the ticket could be afforded.
        Assert.Equal(after + 20, World.Currencies.Balance(Coins.Currency));
    }

    [Fact]
    public void Closing_a_menu_goes_back_to_the_state_before_the_first_unless_that_has_moved_on()
    {
        var game = World.Create("Game").Add(new GameManager { HasInterface = false });
        var menu = game.Object.Add(new VOSKMenuMode());
        game.CurrentState = PlayerState.PlayingFish;

        menu.MenuOpened();
        // Opening again must not store InMenu as the state to go back to, or the close below would
        // leave the player in the menu.
        menu.MenuOpened();
        menu.MenuClosed();
        Assert.Equal(PlayerState.PlayingFish, game.CurrentState);

        menu.MenuOpened();
        // The state moves on while the menu is open, so closing it must keep the new state and not
        // bring back PlayingFish.
        game.CurrentState = PlayerState.UsingStandardRod;
        menu.MenuClosed();
        Assert.Equal(PlayerState.UsingStandardRod, game.CurrentState);
    }

    [Fact]
    public void A_control_logs_only_while_it_is_asked_to()
    {
        var logger = World.Create("Logger").Add(new VoskDebugMessage());

        logger.DebugMessage("Pressed");
        logger.DoLog = false;
        logger.DebugErrorMessage("Unheard");

        // The whole log is compared, so a line from the silenced error message, or any other stray
        // line, fails the test.
        Assert.Equal(["Pressed"], _test.LogLines);
    }

    /// <summary>
    /// The tolerance absorbs rounding over many ticks. Between unit directions 0.01 is about 0.6 of
    /// a degree, but between Euler angles it is a hundredth of a degree.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
}
