/*
 * Creation claims the per-run slot and starts the client's dependency check, and collection is
 * enabled only from that check's callback, once the status is Available. With no client
 * registered, nothing is started.
 */
namespace Brevant.Services;

/// <summary>Starts the analytics client, if the run was given one.</summary>
public sealed class FirebaseSetup : Component
{
    public static FirebaseSetup? Instance => PerRun<FirebaseSetup>.Value is var live && live.IsAlive() ? live : null;

    public void InitializeFirebase()
    {
        var client = Runtime.Current.FindService<IAnalyticsClient>();
        client?.CheckDependencies(status =>
        {
            if (status != DependencyStatus.Available)
            {
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
                return;
            }

            client.EnableCollection();
            Log.Info("Firebase initialized successfully");
        });
    }

    protected override void OnCreate()
    {
        // A second live copy removes itself here, before it can replace the first or repeat the
        // check.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        PerRun<FirebaseSetup>.Value = this;
        InitializeFirebase();
    }
}
