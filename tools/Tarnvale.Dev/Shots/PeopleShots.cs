/*
 * Pictures the people of the game: the avatar editor, an angler holding a carp, a computer angler
 * at his peg, and a sheet of random strangers. The editor and carp shots start from a ready-made
 * state. AiAngler plays its scene out with walks around the angler, and Crowd builds each figure
 * through MakeStranger from a seed of its own.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Venue;

namespace Tarnvale.Dev.Shots;

internal static class PeopleShots
{
    [Shot("editor-body")]
    public static void EditorBody(Photographer photographer)
    {
        using var game = TestGame.InAvatarEditor();
        photographer.Save(game);
    }

    [Shot("editor-face")]
    public static void EditorFace(Photographer photographer)
    {
        using var game = TestGame.InAvatarEditor();
        game.Click("Female");
        game.Click("Face");
        game.Run(seconds: 1.5f);
        photographer.Save(game);
    }

    [Shot("catch-held")]
    public static void CatchHeld(Photographer photographer)
    {
        using var game = TestGame.HoldingACarp();
        photographer.Save(game);
    }

    [Shot("ai-angler")]
    public static void AiAngler(Photographer photographer)
    {
        using var game = new TestGame().FishingAt(month: 6, hour: 10).EnterWithAnglers().RollWeather();
        var angler = game.Anglers[0];
        // The player keeps walking into the angler from the front until his mood turns to Angry,
        // and only then is the picture set up.
        game.WalkInto(
            angler,
            inFront: true,
            until: () => angler.Model!.Require<VoskAIVoice>().mood == VoskAIVoice.Mood.Angry
        );
        game.Bot.Face((angler.Model!.Position - game.Bot.Angler.Object.Position).Heading(), pitch: -20f);
        game.Run(seconds: 0.7f);
        photographer.Save(game);

        // The way round goes in two legs, first to the angler's side and then behind him, so the
        // second walk does not lead through him.
        game.Bot.WalkTo(angler.Object.ToWorld(new(-1.7f, 0f, -0.9f)));
        game.Bot.WalkTo(angler.Object.ToWorld(new(1.2f, 0f, -3.6f)));
        // The view follows the angler's own forward direction, less 12, and so looks past him from
        // behind.
        game.Bot.Face(angler.Object.Forward.Heading() - 12f, pitch: -10f);
        game.Run(seconds: 5f);
        photographer.Save(game, "peg");
    }

    /// <summary>
    /// Twelve seeds in six columns fill two rows. The turn runs through four values, 168, 186, 204
    /// and 150 for seeds 1 to 4, and the running time grows from 0.5 to 6 seconds, so the figures
    /// do not all stand alike.
    /// </summary>
    [Shot("crowd")]
    public static void Crowd(Photographer photographer) =>
        photographer.SaveSheet(
            6,
            Enumerable
                .Range(1, 12)
                .Select(seed => new Exhibit("", person => MakeStranger(person, seed))
                {
                    Turn = 150f + seed % 4 * 18f,
                    Elevation = 3f,
                    Framing = new Bounds(new(0f, 0.08f, 0f), new(0f, 1.76f, 0f)),
                    Arrange = (_, studio) => studio.Run(seed / 2f),
                })
        );

    private static void MakeStranger(SceneObject person, int seed)
    {
        // The world's random source is reseeded before anything is added, so the same seed gives
        // the same stranger. The person's parts come next, and the component that picks the looks
        // is added last.
        person.World.Random.Reseed(seed);
        PeopleTemplates.AddPerson(person);
        person.Add(
            new VOSKRandomCharacter
            {
                avatarColors = AnglerColours.All,
                createAtStart = true,
                useHighPoly = true,
            }.Strangers()
        );
    }
}
