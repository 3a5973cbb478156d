namespace Brevant.Tests;

/// <summary>A component that writes its hooks into a diary, and lets a test act inside any of them.</summary>
internal sealed class Probe(List<string>? diary = null) : Component
{
    public List<string> Diary { get; } = diary ?? [];
    public Action<string>? During { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void Start() => Note("start");

    protected override void ReadInput() => Note("input");

    protected override void Update() => Note("update");

    protected override void Animate() => Note("animate");

    protected override void LateUpdate() => Note("late");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnSpawn() => Note("spawn");

    protected override void OnDespawn() => Note("despawn");

    private void Note(string hook)
    {
        Diary.Add(hook);
        During?.Invoke(hook);
    }
}
