/*
 * Checks that CodeWarmUp.Prepare compiles methods ahead of their first call and returns how many
 * it prepared. Small private types give it countable cases, and the runtime's own compile counter
 * shows whether a later call compiled anything.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

public class CodeWarmUpTests
{
    private sealed class Warmed
    {
        private int _calls;

        /// <summary>
        /// Kept a real call: inlined, it would never reach the method compiled ahead.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Count() => ++_calls;

        public static T Same<T>(T value) => value;
    }

    private abstract class Shape
    {
        public abstract float Area();

        public float Twice() => 2f * Area();
    }

    private sealed class Box<T>
    {
        public T? Value { get; set; }
    }

    [Fact]
    public void A_method_compiled_ahead_is_not_compiled_again_on_its_first_call()
    {
        Assert.Equal(2, CodeWarmUp.Prepare(typeof(Warmed)));  // Count and the constructor; the generic Same is left to its uses

        // Read after Prepare and counted for this thread only, so compiling on other threads
        // cannot move it.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var warmed = new Warmed();
        Assert.Equal(1, warmed.Count());
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    [Fact]
    public void Abstract_methods_and_open_generic_types_are_left_out_and_nothing_throws()
    {
        Assert.Equal(2, CodeWarmUp.Prepare(typeof(Shape)));   // Twice and the constructor
        Assert.Equal(0, CodeWarmUp.Prepare(typeof(Box<>)));
        Assert.True(CodeWarmUp.Prepare(typeof(CodeWarmUp).Assembly) > 100);
    }
}
