/*
 * Builds the perched birds for the registry, and for the pool the effects that show them hopping,
 * startled, leaving and casting. Both kinds go through the same builders, told apart by the stem
 * of their art, to which endings such as "-wings-up" or "-hit" are added. A new kind therefore
 * needs a full set of pictures under one stem.
 */
using static Brevant.Content.Acting;
using static Brevant.Foundation.SpawnStringGamePlayingType;

namespace Brevant.Content;

/// <summary>Gulls and wizard gulls. Their pictures face left, and the rules mirror them.</summary>
internal static class Gulls
{
    private const string Gull = "obstacles/gull", Wizard = "obstacles/wizard-gull";
    /// <summary>
    /// The time of one beat, wings up and wings down, so each of the two pictures gets half.
    /// </summary>
    private const float WingBeat = 0.19f;

    /// <summary>The rules point a leaving bird's up axis along its way, so its beak must point up.</summary>
    private const float BeakUp = -90;

    private static readonly Color Magic = Color.Hex(0xc77dff);

    public static void AddTo(ContentAssistant registry) => registry
        .Add("Eff_Crow_idle", () => Perched(Gull, body => new Crow { ObjHide = body }))
        .Add("Eff_MC_idle", () => Perched(Wizard, body => new MagicalCrow { ObjHide = body }));

    public static void AddTo(Pool playing) => playing
        .Add(CrowMove, () => Hopping(Gull))
        .Add(CrowBeAttacked, () => Startled(Gull, Color.White))
        .Add(CrowRemove, () => Leaving(Gull))
        .Add(MagicalCrowMove, () => Hopping(Wizard))
        .Add(MagicalCrowBeAttacked, () => Startled(Wizard, Magic))
        .Add(MagicalCrowRemove, () => Leaving(Wizard))
        .Add(MagicalCrowAttack, Casting)
        .Add(MagicalCrowAttackedBlock, Spell);

    /// <summary>
    /// The rule component is made by a callback because its ObjHide needs the body, which exists
    /// only once it has been built in here.
    /// </summary>
    private static Node Perched(string art, Func<Node, Crow> crow)
    {
        // Two pecks fill the first 0.17 of the period of 4.3, about 0.73, and the bird then only
        // breathes until the next round.
        var peck = new Motion { Spin = [(0, 0), (0.04f, 16), (0.08f, 0), (0.12f, 16), (0.17f, 0)], Squash = Breathe.Squash };
        var picture = Resting(art, Tints.Sunlight, peck, 4.3f);
        var body = new Node("Body").With(picture);
        // Four beats make eight frames in 0.76, so the wings keep the same pace as in Flapping.
        var flutter = new AnimationClip("Flutter", 4 * WingBeat)
            .Frames(picture.Require<SpriteRenderer>(), Wings(art, beats: 4))
            .MoveY(picture, (0, 0), (0.5f, 10), (1, 0));
        return new Node().With(crow(body), new Animator().OnTrigger(AnimationController.IdleAnimationName, flutter)).With(body);
    }

    /// <summary>
    /// Even frames have the wings up and odd ones down, so a sequence ends on wings down and can be
    /// repeated without showing a picture twice running.
    /// </summary>
    private static Sprite[] Wings(string art, int beats) =>
        [.. Enumerable.Range(0, 2 * beats).Select(frame => Resources.Sprite(art + (frame % 2 == 0 ? "-wings-up" : "-wings-down")))];

    private static Node Flapping(string art)
    {
        Node bird = new Fx().Body(art);
        var flap = new AnimationClip("Flap", WingBeat) { Loops = true }.Frames(bird.Require<SpriteRenderer>(), Wings(art, beats: 1));
        return bird.With(new Animator(flap));
    }

    private static Node Hopping(string art)
    {
        var bird = Flapping(art);
        // Gives the hop its height and nothing else, and lasts as long as the crow's move. It runs
        // in an animator of its own, so the looping wingbeat on the bird goes on undisturbed.
        var arc = new AnimationClip("Arc", GameMain.CrowMovingTime) { Holds = true }
            .MoveY(bird, (0, 0), (0.5f, 24, Ease.OutQuad), (1, 0, Ease.InQuad))
            .Scale(bird, (0, 1), (0.5f, 1.25f), (1, 1));
        return new Node().With(new Animator(arc)).With(bird, new Fx().Debris("effects/feather", 2, (8, 12), 25));
    }

    /// <summary>
    /// The with expression copies Reel, so the motion shared with other actors stays as it is. The
    /// pose lasts for the crow's removal time.
    /// </summary>
    private static Node Startled(string art, Color plumage) => new Fx()
        .Hold(art + "-hit", Reel with { Scale = [(0, 1), (0.25f, 1.3f), (1, 1.1f)] }, Crow.RemovalTime)
        .Flash(Tints.Gold, 100).Debris("effects/feather", 9, (12, 20), 60, Color.White, plumage);

    private static Node Leaving(string art)
    {
        Node flight = new Fx().OverInterface().Glitter(22, 30, 30, Color.White, Tints.Sunlight);
        // The picture faces left, at 180 degrees; turned by -90 it faces 90, which is up. The turn
        // is made below the flight node, so that node's own rotation is left to whatever steers
        // it.
        Flapping(art).HangOn(flight, turn: BeakUp);
        return flight;
    }

    private static Node Casting()
    {
        // Over 1.1 the gull rears up until 0.44 and stays up until 0.77. In between it leans back,
        // then snaps forward from 0.46 to 0.61, which makes the throw.
        var rear = new Motion
        {
            Rise = [(0, 0), (0.4f, 12), (0.7f, 12), (1, 0)],
            Scale = [(0, 1), (0.4f, 1.25f), (0.7f, 1.25f), (1, 1)],
            Spin = [(0, 0), (0.42f, -14), (0.55f, 16, Ease.InQuad), (1, 0)],
        };
        return new Fx().Rays(Magic, 170, 1).Hold(Wizard + "-casting", rear, 1.1f).Gather(30, 60, 0.4f, Magic, Tints.Sunlight);
    }

    /// <summary>
    /// The burst waits 0.1, so that the swirl and the drawing in are seen before it.
    /// </summary>
    private static Node Spell() => new Fx().Swirl(Magic, 110, 0.55f).Implode(Magic, 150, 0.12f)
        .After(0.1f).Flash(Magic, 110).Puffs(5, 30, Magic, Color.White).Stars(6, 50, Magic, Tints.Gold);
}
