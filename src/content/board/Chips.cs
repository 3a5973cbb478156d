/*
 * Fills the pool of blocks with templates for the pieces that cells hold. Visible pieces are made
 * in two steps: a LivingSprite with its idle motion comes from Creature, Special, RainbowPearl or
 * GoalObject, and Assemble puts it under a chip with the clips for landing, tapping and hints.
 * LeavesWith can then add a parting effect. The mixes skip all this and are bare nodes with one
 * component.
 */
using static Brevant.Content.Parts;

namespace Brevant.Content;

using Kind = SpawnStringBlockType;

/// <summary>The pieces that cells hold: creatures, special chips, drinks, and the unseen chips that play out a mix.</summary>
internal static class Chips
{
    public const string SandDollar = "chips/sand-dollar";

    // Widths under a chip's own scale of 1.1.
    public const float CreatureSize = 58;
    /// <summary>
    /// Larger than a creature, so that a special chip stands out: at the chip's scale it is about
    /// 76 wide against 64.
    /// </summary>
    public const float SpecialSize = 69;
    public const float PearlSize = 63;

    /// <summary>How far below its centre a chip stands, which is the point that it is squashed toward.</summary>
    private const float Foot = 26;

    /// <summary>By kind of bring-down object.</summary>
    public static readonly IReadOnlyList<string> Drinks = ["chips/drink-coconut", "chips/drink-sunset", "chips/drink-pineapple"];

    /// <summary>
    /// Key times are fractions of the period. Over a creature's 23 seconds the wriggle takes the
    /// first 0.8 or so, and the creature then rests for the remainder.
    /// </summary>
    private static readonly Motion Fidget = new() { Squash = [(0, 1), (0.008f, 0.94f), (0.018f, 1.05f), (0.028f, 0.98f), (0.036f, 1)] };
    /// <summary>
    /// Two beats, the second weaker, then a rest from 0.7 of the period on.
    /// </summary>
    private static readonly Motion Heartbeat = new() { Scale = [(0, 1), (0.15f, 1.09f), (0.3f, 1), (0.45f, 1.06f), (0.7f, 1)] };
    private static readonly Motion Sway = new() { Spin = [(0, -4), (0.5f, 4), (1, -4)] };
    private static readonly Motion Shuttle = new() { Travel = [(0, -1.5f), (0.5f, 1.5f), (1, -1.5f)] };
    /// <summary>
    /// Borrows the keys of Shuttle for the other axis. Static fields are set in the order they are
    /// written, so this line must stay below Shuttle, which would otherwise still be null.
    /// </summary>
    private static readonly Motion Hover = new() { Rise = Shuttle.Travel };

    public static void AddTo(Pool blocks)
    {
        blocks.AddColors(Kind.SimpleBlockRed, hue => Assemble(new SimpleChip(), Creature(hue)))
            .AddColors(Kind.BombRed, hue => Assemble(new SimpleBomb(), Special(hue, "-bomb", Heartbeat, 1)))
            .AddColors(Kind.HBombRed, hue => Assemble(new ColorHBomb(), Special(hue, "-horizontal", Shuttle, 0.75f)))
            .AddColors(Kind.VBombRed, hue => Assemble(new ColorVBomb(), Special(hue, "-vertical", Hover, 0.75f)))
            .Add(Kind.RainbowBomb, () => Assemble(new RainbowBomb(), RainbowPearl()))
            .AddColors(Kind.PlusMoveChipRed, PlusMoveChip)
            .Add(Kind.OreoCracker, Cracker);
        // Relies on the bring-down kinds having consecutive values from BringDownObjectHat, in the
        // order of Drinks.
        for (int kind = 0; kind < Drinks.Count; kind++)
        {
            // The copy is needed because the template runs later. A lambda that used the loop's
            // counter would then read its final value, 3, which is past the end of the list.
            string art = Drinks[kind];
            blocks.Add(Kind.BringDownObjectHat + kind, () => Assemble(new BringDownChip(), GoalObject(art)));
        }
        AddMixes(blocks);
    }

    /// <summary>A chip that shows a picture, and answers landings, taps and hints with it.</summary>
    public static Node Assemble(Chip chip, LivingSprite picture)
    {
        // The window is asked for through a function, so the picture follows the doorway as it
        // changes and does not keep the value from its creation.
        var doorway = new Doorway();
        (picture.SortingOrder, picture.Window) = (BoardOrder.Chip, () => doorway.Window);
        // The offsets of face and body cancel out, 26 against -26, so the picture stays centred on
        // the chip. Scaling the body, however, now squashes it toward its foot, while scaling the
        // face works about the picture's centre.
        var face = new Node("Face") { LocalPosition = new Vector3(0, Foot, 0) }.With(picture);
        var body = new Node("Body") { LocalPosition = new Vector3(0, -Foot, 0) }.With(face);

        var land = new AnimationClip("Land", 0.32f)
            .Squash(body, (0, 1.06f), (0.2f, 0.8f, Ease.OutQuad), (0.55f, 1.07f), (0.8f, 0.98f), (1, 1));
        // The squash acts on the body and the hop on the face, so the two do not fight over one
        // transform. The hop peaks at 7 after 0.21 seconds and lands at 0.34.
        var tap = new AnimationClip("Tap", 0.5f)
            .Squash(body, (0, 1), (0.15f, 0.78f, Ease.OutQuad), (0.42f, 1.16f), (0.7f, 0.93f), (1, 1))
            .MoveY(face, (0.15f, 0), (0.42f, 7, Ease.OutQuad), (0.68f, 0, Ease.InQuad));
        // Swells the face about its centre and pauses for the last 0.3 of each round, for as long
        // as the flag is set.
        var hint = new AnimationClip("Hint", 0.9f) { Loops = true }.Scale(face, (0, 1), (0.35f, 1.14f), (0.7f, 1));
        var animator = new Animator().OnTrigger(Chip.BounceTrigger, land).OnTrigger(Chip.ClickTrigger, tap).WhileFlag(Chip.HintFlag, hint);
        return new Node().With(chip, animator, doorway).With(body);
    }

    /// <summary>Lets an assembled chip that the rules give no effect leave one behind, from the pool of effects.</summary>
    public static Node LeavesWith(Node chip, Func<string> effectName)
    {
        // Expects a chip from Assemble, whose first child is the body. The body shrinks to nothing
        // at the first frame, and the effect appears at the parent's position, so the chip must
        // still have a parent when the trigger is set. The effect's name is asked for only then.
        var leave = new AnimationClip("Leave", 0.05f) { Holds = true }
            .Scale(chip.Children[0], (0, 0))
            .Event(0, () => GamePools.PoolGameEffect.Spawn(effectName()).ShowAt(chip.Parent!.Position, seconds: 1));
        chip.Require<Animator>().OnTrigger(Chip.LeaveTrigger, leave);
        return chip;
    }

    public static LivingSprite Creature(Hue hue) => new(Resources.Sprite(hue.Art()))
    {
        Size = new Vector2(CreatureSize),
        Blink = Resources.Sprite(hue.Art("-blink")),
        Idle = Fidget,
        Period = 23,
    };

    private static Node Cracker() => LeavesWith(Assemble(new OreoCracker(), GoalObject(SandDollar)), () => GoalEffects.FoundDollarName);

    /// <summary>
    /// The mark hangs on the chip's root and not on its body, so it keeps its shape and place while
    /// the creature is squashed or hops.
    /// </summary>
    private static Node PlusMoveChip(Hue hue)
    {
        var mark = Stirring("chips/mark-plus-five", BoardOrder.Chip + 1, Heartbeat, 1.2f);
        mark.LocalPosition = new Vector3(18, -18, 0);
        return Assemble(new SimpleChip { increaseMoveCount = true }, Creature(hue)).With(mark);
    }

    /// <summary>
    /// The aura gets the same period as the picture, so the glow keeps time with the idle motion.
    /// The motion tells the kinds apart: a bomb beats, and line chips drift along the way they are
    /// named for.
    /// </summary>
    private static LivingSprite Special(Hue hue, string variant, Motion idle, float period) => new(Resources.Sprite(hue.Art(variant)))
    {
        Size = new Vector2(SpecialSize),
        Idle = idle,
        Period = period,
        Behind = [Aura(hue.Main, 86, period)],
        InFront = [Glint(17, 18, 1.9f)],
    };

    /// <summary>
    /// Takes no hue, as the pearl belongs to no colour. It needs 9 seconds for its idle motion,
    /// while its aura runs on a quicker period of 1.5.
    /// </summary>
    private static LivingSprite RainbowPearl() => new(Resources.Sprite(RainbowEffects.Pearl))
    {
        Size = new Vector2(PearlSize),
        Idle = Motion.Revolve,
        Period = 9,
        Behind = [Aura(Tints.Sunlight, 88, 1.5f)],
        InFront = [Glint(-15, 16, 1.3f), Glint(17, -12, 1.9f, 18)],
    };

    /// <summary>
    /// The common look of sand dollars and drinks, with a paler and smaller aura than that of
    /// special chips.
    /// </summary>
    private static LivingSprite GoalObject(string art) => new(Resources.Sprite(art))
    {
        Size = new Vector2(CreatureSize),
        Idle = Sway,
        Period = 2.4f,
        Behind = [Aura(Tints.Foam.Faded(0.5f), 72, 2.4f)],
    };

    /// <summary>
    /// These nodes have no picture of their own. A rainbow pearl mixed with a bomb or a line chip
    /// uses one class for the three kinds, and targetBomb tells them apart, so a change to
    /// RainbowBombMixEffect affects all three.
    /// </summary>
    private static void AddMixes(Pool blocks) => blocks
        .Add(Kind.SimpleSimpleMixEffect, () => new Node().With(new SimpleSimpleMixEffect()))
        .Add(Kind.HVBombMixEffect, () => new Node().With(new HVBombMixEffect()))
        .Add(Kind.SimpleHBombMixEffect, () => new Node().With(new SimpleHBombMixEffect()))
        .Add(Kind.SimpleVBombMixEffect, () => new Node().With(new SimpleVBombMixEffect()))
        .Add(Kind.RainbowChipMixEffect, () => new Node().With(new RainbowChipMixEffect()))
        .Add(Kind.RainbowRainbowMixEffect, () => new Node().With(new RainbowRainbowMixEffect()))
        .Add(Kind.RainbowSimpleMixEffect, () => new Node().With(new RainbowBombMixEffect { targetBomb = Powerup.SimpleBomb }))
        .Add(Kind.RainbowHBombMixEffect, () => new Node().With(new RainbowBombMixEffect { targetBomb = Powerup.ColorHBomb }))
        .Add(Kind.RainbowVBombMixEffect, () => new Node().With(new RainbowBombMixEffect { targetBomb = Powerup.ColorVBomb }));
}
