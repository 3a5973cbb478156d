/*
 * Builds the numbered scallops in both their states, and the effects for waking and breaking them.
 * The closed shell is a registry template, while the open one is a pooled chip with a break effect
 * for each hue. The rule components know nothing of pictures: they are handed callbacks, and
 * through these the number and colour reach the label and the sprite.
 */
using System.Globalization;

namespace Brevant.Content;

/// <summary>Scallops that open one number after another: closed they are obstacles, open they are chips.</summary>
internal static class NumberedShells
{
    private const string ClosedShell = "obstacles/scallop-closed";
    /// <summary>
    /// The hue's letter is added to this both when the effects are registered and when an open
    /// shell leaves, so the two places must build the name alike.
    /// </summary>
    private const string BreakName = "ShellBreak";
    private const float ShellSize = 61;

    private static readonly Color ClosedInk = Color.Hex(0x2f3850);
    private static readonly Motion Beckon = new() { Scale = [(0, 1), (0.5f, 1.06f), (1, 1)] };

    public static void AddTo(ContentAssistant registry) => registry.Add("Obstacle_Number_Chocolate", Closed);

    public static void AddTo(Pool blocks, Pool effects)
    {
        blocks.Add(SpawnStringBlockType.NumberChocolate, Open);
        foreach (var hue in Hue.All) effects.Register(BreakName + hue.Letter, () => Break(hue));
    }

    private static string Art(Hue hue) => $"chips/scallop-{hue.Name}";

    private static Node Closed()
    {
        // One order above the shell, or the picture could cover the number.
        var digit = Digit(BoardOrder.Obstacle + 1, ClosedInk);
        var block = new NumberChocolateBlock { ShowNumber = number => Write(digit, number), PrefabCrushPoolObject = ("ShellWake", Wake) };
        return Parts.Still(ClosedShell, BoardOrder.Obstacle).With(block).With(digit.Node);
    }

    private static Node Open()
    {
        var digit = Digit(BoardOrder.Chip + 1, ClosedInk);
        // The first hue's art only fills the place until Show sets the real colour. The size is
        // fixed here and not touched by Show.
        var shell = new LivingSprite(Resources.Sprite(Art(Hue.All[0])))
        {
            Size = new Vector2(ShellSize),
            Idle = Beckon,
            Period = 1.2f,
            Behind = [Parts.Aura(Tints.Sunlight, 86, 1.2f)],
        };
        var chip = new NumberChocolateChip { ShowLook = Show };
        var node = Chips.Assemble(chip, shell);
        // Hung on the shell's own node, which is there once Assemble has run, so that the number
        // goes where the shell goes.
        shell.Node.Add(digit.Node);
        // The name is worked out when it is asked for, not now, because the chip's id is settled
        // only after the template is built.
        return Chips.LeavesWith(node, () => BreakName + Hue.All[chip.id].Letter);

        void Show(int colorId, int number)
        {
            (shell.Sprite, digit.Color) = (Resources.Sprite(Art(Hue.All[colorId])), Hue.All[colorId].Dark);
            Write(digit, number);
        }
    }

    private static Label Digit(int order, Color ink) =>
        new Node("Digit") { LocalPosition = new Vector3(0, -1, 0) }.Add(new Label { FontSize = 23, Color = ink, SortingOrder = order });

    /// <summary>
    /// The invariant culture keeps the player's locale from changing how the number is written.
    /// </summary>
    private static void Write(Label digit, int number) => digit.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rays lie behind the open shell, so that its number can be read at once.</summary>
    private static Node Wake()
    {
        // Two effects are needed because the rays are drawn in the default layer, three orders
        // below the chips, while the burst keeps the usual place of effects.
        Node rays = new Fx(BoardOrder.Chip - 3, SortingLayers.Default).Rays(Tints.Sunlight, 260, 0.9f).Glow(Tints.Gold, 170, 0.9f);
        // Ring and shards start at 0.12, before the shell has finished vanishing at 0.2, so there
        // is no empty moment between.
        return rays.With(new Fx().Vanish(ClosedShell, 0.2f).After(0.12f).Ring(Color.White, 160, 0.4f).Shards(Tints.Steel, 8));
    }

    /// <summary>
    /// The burst starts at 0.1, while the shell is still on its way out, and so covers its
    /// disappearance.
    /// </summary>
    private static Node Break(Hue hue) => new Fx()
        .Glow(hue.Main, 150).Vanish(Art(hue), 0.18f)
        .After(0.1f).Flash(Tints.Sunlight, 120).Ring(hue.Light, 150).Shards(hue.Main, 10, 75).Stars(6, 70, Tints.Gold, Color.White);
}
