using System.Reflection;
using System.Runtime.CompilerServices;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a thread of its own as the game starts, so that the drawing thread does not
/// compile a scene's methods on the frames where they first run (the first frames, every scene change): the
/// runtime compiles a method on its first call, and a scene's components run dozens for the first time at once.
/// Each method is compiled as its first call would (quickly, before the runtime optimises what runs often).
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the assemblies' methods, in the order given, on a background thread.</summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies) Prepare(assembly);
            done.SetResult();
        })
        {
            IsBackground = true,
            Name = "code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>Compiles every method of the assembly that can be compiled on its own; returns how many.</summary>
    public static int Prepare(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        var prepared = 0;
        foreach (var type in types)
            if (type is { ContainsGenericParameters: false } && !type.IsInterface) prepared += Prepare(type);
        return prepared;
    }

    /// <summary>Compiles the type's own methods and constructors that can be compiled on their own; returns how many.</summary>
    public static int Prepare(Type type)
    {
        var prepared = 0;
        foreach (var method in type.GetMethods(Declared)) prepared += Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic) prepared += Prepare(constructor);
        return prepared;
    }

    private static int Prepare(MethodBase method)
    {
        // Generic methods are compiled per use; abstract ones and those the runtime provides (a delegate's) have no body.
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException
                                      or InvalidProgramException or NotSupportedException or FileNotFoundException)
        {
            // Only a head start: a method that cannot be compiled ahead is compiled on its first call, as before.
            return 0;
        }
    }
}
