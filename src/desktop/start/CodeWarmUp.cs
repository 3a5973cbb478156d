using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brevant.Desktop;

/// <summary>
/// Compiles the game's own code on a thread of its own, so that the first blast of a kind or the first popup does not
/// wait for the compiler on the main thread and drop a frame. Then it plays a rehearsal of the board's busiest moments,
/// so that their code is also compiled again in its fastest form by the time a player sets them off.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Anchors = [typeof(Runtime), typeof(GameMain), typeof(Content.GameApp), typeof(CodeWarmUp)];

    public static Task Start(ResourceLibrary resources) => Task.Factory.StartNew(() => WarmUp(resources), TaskCreationOptions.LongRunning);

    private static void WarmUp(ResourceLibrary resources)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        CompileAll();
        try
        {
            Content.Rehearsal.Play(resources);
        }
        catch (Exception)
        {
            // A rehearsal cut short leaves the rest of the code to be tuned while the game plays, as it would be anyway.
        }
    }

    private static void CompileAll()
    {
        foreach (var type in Anchors.Select(anchor => anchor.Assembly).Distinct().SelectMany(TypesOf))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception exception) when (exception is ArgumentException or NotSupportedException or BadImageFormatException)
                {
                    // Such a method is compiled when it is first called, as any other would be.
                }
            }
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
