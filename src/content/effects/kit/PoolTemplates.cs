namespace Brevant.Content;

/// <summary>Puts templates into a pool under the names that the rules give their kinds.</summary>
public static class PoolTemplates
{
    extension(Pool pool)
    {
        public Pool Add(SpawnStringBlockType kind, Template template) => pool.Register(SpawnStringBlock.Get(kind), template);

        public Pool Add(SpawnStringEffectType kind, Template template) => pool.Register(SpawnStringEffect.Get(kind), template);

        public Pool Add(SpawnStringGamePlayingType kind, Template template) => pool.Register(SpawnStringGamePlaying.Get(kind), template);

        /// <summary>Adds a run of six coloured kinds, given its red one.</summary>
        public Pool AddColors(SpawnStringBlockType red, Func<Hue, Node> template)
        {
            foreach (var hue in Hue.All) pool.Add(red + hue.Id, () => template(hue));
            return pool;
        }

        /// <summary>Adds a run of six coloured kinds, given its red one.</summary>
        public Pool AddColors(SpawnStringEffectType red, Func<Hue, Node> template)
        {
            foreach (var hue in Hue.All) pool.Add(red + hue.Id, () => template(hue));
            return pool;
        }
    }
}
