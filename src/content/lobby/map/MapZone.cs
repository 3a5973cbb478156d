namespace Brevant.Content;

/// <summary>A kind of seabed on the map. The zones follow one another, and then begin again.</summary>
/// <param name="Key">Ends the names of its floor, its ledge and its glow.</param>
/// <param name="Landmarks">The large things that stand in the bends of the path.</param>
/// <param name="Growth">The small things that are strewn between them.</param>
/// <param name="Swimmers">What floats over it.</param>
internal sealed record MapZone(string Key, string Name, string[] Landmarks, string[] Growth, string[] Swimmers)
{
    public static readonly MapZone[] All =
    [
        new("lagoon", "Sunny Lagoon",
            ["map/reef", "map/clam", "scenery/fan-pink", "scenery/coral-orange"],
            ["scenery/shell", "scenery/brain-coral", "scenery/seagrass", "scenery/coral-pink", "scenery/sponge-gold"],
            ["map/seahorse", "chips/fish"]),
        new("kelp", "Kelp Forest",
            ["map/kelp-grove", "map/anemone", "map/kelp-grove", "scenery/fan-orange"],
            ["scenery/seagrass", "scenery/rocks", "scenery/kelp-pink", "scenery/sponge-purple", "scenery/kelp"],
            ["map/jellyfish", "chips/turtle"]),
        new("wreck", "Pirate Cove",
            ["map/wreck", "map/chest", "map/anchor", "scenery/fan-orange"],
            ["scenery/rocks", "scenery/shell", "scenery/seagrass", "scenery/coral-orange", "icons/coin-pile"],
            ["map/submarine", "chips/crab"]),
        new("ruins", "Lost City",
            ["map/ruins", "map/amphora", "map/column", "scenery/fan-teal"],
            ["map/column", "scenery/seagrass", "scenery/coral-teal", "scenery/brain-coral", "scenery/sponge-gold"],
            ["map/jellyfish-blue", "chips/octopus"]),
        new("ice", "Frozen Deep",
            ["map/ice-spires", "map/anchor", "map/ice-spires", "scenery/fan-purple"],
            ["map/ice-spires", "scenery/rocks", "scenery/shell", "scenery/coral-teal"],
            ["map/jellyfish-blue", "chips/whale"]),
        new("deep", "Midnight Trench",
            ["map/vents", "map/crystals", "map/anemone-glow", "map/crystals"],
            ["map/dark-rocks", "map/anemone-glow", "scenery/coral-purple", "scenery/sponge-purple"],
            ["map/angler", "map/jellyfish"]),
    ];

    public static MapZone OfPage(int page) => All[page / MapPath.PagesPerZone % All.Length];
}
