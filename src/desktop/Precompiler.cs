using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ketra.Desktop;

/// <summary>
/// Compiles the game's code on spare cores while it starts. Left to itself, the runtime compiles each method at its
/// first call, which holds up the first explosion and every screen that is new.
/// </summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static void Start()
    {
        foreach (var sample in (Type[])[typeof(Application), typeof(Game.Match.GameController), typeof(Content.GameContent)])
            new Thread(() => Compile(sample.Assembly)) { Name = "Precompiler", IsBackground = true }.Start();
    }

    static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsSubclassOf(typeof(Delegate))))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && !type.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
