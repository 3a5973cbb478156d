namespace Brevant.Content;

/// <summary>Puts templates into the registry of the game scene.</summary>
public static class RegistryTemplates
{
    extension(ContentAssistant registry)
    {
        public ContentAssistant Add(string name, Template template)
        {
            registry.cItems.Add(new ContentAssistantItem(name, template));
            return registry;
        }

        /// <summary>Adds six coloured templates, named by the stem and the colour's letter.</summary>
        public ContentAssistant AddColors(string stem, Func<Hue, Node> template)
        {
            foreach (var hue in Hue.All) registry.Add(stem + hue.Letter, () => template(hue));
            return registry;
        }
    }
}
