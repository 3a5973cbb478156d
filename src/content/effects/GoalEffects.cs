using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>What flies to a goal on the panel, and what greets it there.</summary>
internal static class GoalEffects
{
    public const string FoundDollarName = "FoundDollar";

    public static void AddTo(Pool effects)
    {
        effects.AddColors(CandyCollectTailBlockRed, Rescued)
            .AddColors(CandyCollectTailRed, Comet)
            .Add(CollectMakeRainbowBlock, () => Flyer(RainbowEffects.Pearl, Tints.Coral))
            .Add(BringDownEffectLight, DrinkSpotlight)
            .Register(FoundDollarName, FoundDollar)
            .Add(BringDownEffectTrail, () => new Fx().OverInterface().Trail(Tints.Gold, 44).Glitter(40, 40, 40, Tints.Sunlight))
            .Add(BringDownUIEffectDecrease, Arrival)
            .Add(CollectBonusReward, () => new Fx().OverInterface().Rays(Tints.Gold, 180, 0.8f).Stars(10, 70, Tints.Gold, Tints.Coral));
        for (int kind = 0; kind < Chips.Drinks.Count; kind++)
        {
            string drink = Chips.Drinks[kind];
            effects.Add(BringDownEffectSwallowHat + kind, () => ServedDrink(drink));
        }
    }

    /// <summary>A goal item on its way, with a tail of light.</summary>
    public static Node Flyer(string art, Color tail, float? size = null) =>
        new Fx().OverInterface().Trail(tail).Glitter(22, 30, 30, Color.White, Tints.Sunlight).Body(art, size);

    /// <summary>A creature in a bubble, so that one that waits for its turn to fly is not taken for a chip.</summary>
    private static Node Rescued(Hue hue)
    {
        var blown = new Motion { Scale = [(0, 0.7f), (1, 1, Ease.OutBack)], Alpha = [(0, 0), (0.6f, 1)] };
        return new Fx().OverInterface().Trail(hue.Main, 30, 0.14f).Glitter(14, 30, 30, Color.White, hue.Light)
            .After(0.08f).Show("effects/carrier-bubble", blown, 0.2f, ending: Ending.Hold).Body(hue.Art(), 42);
    }

    /// <summary>Stands for a special chip that was just made, while the chip itself stays on the board.</summary>
    private static Node Comet(Hue hue) =>
        new Fx().OverInterface().Trail(hue.Main, 44).Halo(hue.Main, 100, 0.3f).Glitter(40, 30, 30, hue.Light).Body("effects/star", 48);

    private static Node DrinkSpotlight() => new Fx()
        .Rays(Tints.Sunlight, 200, 0.5f).Ring(Tints.Gold, 150).Stars(8, 60, Tints.Gold, Color.White)
        .At(0, 56).Show("effects/light-shaft", Motion.Linger, 0.5f, 90, Tints.Sunlight);

    private static Node FoundDollar()
    {
        var lift = new Motion
        {
            Scale = [(0, 0.8f), (0.3f, 1.5f, Ease.OutBack), (0.75f, 1.4f), (1, 0, Ease.InBack)],
            Spin = [(0, 0), (1, -360, Ease.OutQuad)],
            Rise = [(0, 0), (0.4f, 22, Ease.OutQuad)],
        };
        return new Fx().Rays(Tints.Sunlight, 220, 0.8f).Ring(Tints.Gold, 150).Show(Chips.SandDollar, lift, 0.8f)
            .Sparks(6, 60, Tints.Sunlight).After(0.4f).At(0, 22).Stars(8, 70, Tints.Gold, Color.White);
    }

    private static Node ServedDrink(string art)
    {
        Node glass = new Fx().Body(art, Chips.CreatureSize);
        var toast = new AnimationClip("Toast", 0.5f)
            .Scale(glass, (0, 1), (0.4f, 1.45f, Ease.OutBack), (1, 1.15f))
            .Rotate(glass, (0.2f, 0), (0.45f, 14), (0.75f, -12), (1, 0));
        return new Node { Layer = ViewLayer.Effect }.With(glass).With(new Animator(toast));
    }

    /// <summary>The ring is paint, since light would not show on the pale panel.</summary>
    private static Node Arrival() => new Fx()
        .OverInterface().Show("effects/ring", Motion.Expand, 0.4f, 130, Tints.Coral).Stars(7, 65, Tints.Gold, Tints.Coral);
}
