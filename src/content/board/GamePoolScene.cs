namespace Brevant.Content;

/// <summary>The "GamePool" scene: the pools of chips and of effects, which last from the first level to the end of the run.</summary>
public static class GamePoolScene
{
    public static Node Build()
    {
        SoundGroups.Define();

        var (blocks, effects) = (new Pool(), new Pool());
        Chips.AddTo(blocks);
        ChipEffects.AddTo(blocks, effects);
        NumberedShells.AddTo(blocks, effects);
        GoalBlocks.AddTo(effects);
        RainbowEffects.AddTo(blocks, effects);
        NautilusEffects.AddTo(blocks, effects);
        BlastEffects.AddTo(effects);
        GoalEffects.AddTo(effects);
        GoldEffects.AddTo(effects);
        Road.AddTo(effects);
        Throwers.AddTo(effects);
        Slimes.AddTo(effects);
        Rigging.AddTo(effects);
        PurchaseEffects.AddTo(effects);
        Captions.AddTo(effects);
        return new Node("GamePool").With(new Node(GamePools.BlocksName).With(blocks), new Node(GamePools.EffectName).With(effects));
    }
}
