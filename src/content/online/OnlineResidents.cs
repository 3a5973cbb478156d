namespace Brevant.Content;

/// <summary>The online services, which live for a whole run of the game. The editor runs without them.</summary>
public static class OnlineResidents
{
    public static Node Build() => new Node("Online services").With(
        new Node("LogReport").With(new LogReporterToParse()),
        new Node("Analytics").With(new FirebaseSetup()),
        new Node("Ads").With(new AdManager()),
        new Node("Social session").With(new PlayfabFacebook_Controller()));
}
