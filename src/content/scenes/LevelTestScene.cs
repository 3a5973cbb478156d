/*
 * Builds the level test's form and wires it to its scene component. Three number fields are filled
 * from the shared settings, and their edits go to the component's change handlers; the start
 * button goes to its start handler. The label that tells of a running test begins hidden and
 * carries the test tool's own component.
 */
using System.Globalization;

namespace Brevant.Content;

/// <summary>A first scene of its own: the form that sets up a level test.</summary>
public static class LevelTestScene
{
    public static Node Build()
    {
        var screen = Ui.Screen("Level test", ViewLayer.Interface);
        var running = screen.Label("Level test running", 28, TextLook.Sea).Pin(Anchor.Top, 0, -40).Hidden().Node;
        var root = new SceneLevelTestToolStart { RunningLabel = running.With(new SceneLevelTestTool()) };
        var settings = LevelTestSettings.Instance;

        var form = screen.Panel(540, 500);
        form.Ribbon("Level Test", 420, isBlue: true).Node.Parent!.Pin(Anchor.Top, 0, -6);
        AddField(form, "First level", y: 120, settings.TestStartLevel, root.OnChangeStartLevel);
        AddField(form, "Last level", y: 40, settings.TestEndLevel, root.OnChangeEndLevel);
        AddField(form, "Speed", y: -40, settings.TestTimeScale, root.OnChangeTimeScale);
        form.Button("Start", root.OnPressStart).Pin(Anchor.Bottom, 0, 90);

        return new Node(SceneNames.LevelTest).With(Residents.Build(), new Node("Form").With(root).With(ReefBackdrop.Lobby(), screen));
    }

    private static void AddField(Node form, string name, float y, float value, Action<string> changed)
    {
        form.Label(name).Aligned(Anchor.Left).Sized(220, 50).At(-100, y);
        var field = form.Input(name, 180).At(120, y);
        // The text goes in before the handler is attached, and without notice, so filling the form
        // is not taken for an edit. The invariant culture writes a speed of 1.5 with a point on
        // every machine.
        field.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        field.ValueChanged += changed;
    }
}
