namespace Brevant.Frontend;

/// <summary>The layouts of a popup, by the state of the login and the lives.</summary>
public enum LayoutType
{
    None,
    Logout_NoFreeLife_NotFullLife,
    Logout_NoFreeLife_FullLife,
    Logout_FreeLife_NotFullLife,
    Logout_FreeLife_FullLife,
    Login_NoFreeLife_NotFullLife,
    Login_NoFreeLife_FullLife,
    Login_FreeLife_NotFullLife,
    Login_FreeLife_FullLife,
    Max,
}

/// <summary>A part that a layout shows. <paramref name="posAndScale"/> is x, y, width and height, or all zero for no change.</summary>
public sealed record PopupLayout(LayoutType type, Node obj, Vector4 posAndScale);

// Moving the parts of a window to fit the login and the lives.
public partial class Popup
{
    private const float NearlyZero = 1e-10f;

    /// <summary>The parts that are hidden before a layout is applied.</summary>
    public List<Node> layoutObjects { get; } = [];

    public List<PopupLayout> layouts { get; } = [];

    public void SetLayout(LayoutType type, Node obj, Vector4 posAndScale) => layouts.Add(new PopupLayout(type, obj, posAndScale));

    public void ChangeLayout(LayoutType type)
    {
        foreach (var part in layoutObjects) part.SetActive(false);
        foreach (var (_, part, place) in layouts.Where(layout => layout.type == type))
        {
            part.SetActive(true);
            if (place.LengthSquared() < NearlyZero) continue;
            part.LocalPosition = new Vector3(place.X, place.Y, 0);
            part.Rect.Size = new Vector2(place.Z, place.W);
        }
    }
}
