/*
 * Checks that CodeAhead compiles the methods of components before they are first called, and does
 * so off the calling thread. The test builds a tree that is never spawned, awaits the compilation,
 * then calls the methods and compares this thread's count of compiled methods before and after.
 * The nested types form a chain: NeverRun has a template of MadeLater, which has one of
 * MadeByARow, while Listed is reached through the element type of a list.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Tests.Core;

public sealed class CodeAheadTests
{
    [Fact]
    public async Task The_components_of_a_tree_and_of_its_templates_have_their_code_compiled_on_another_thread_once()
    {
        World.Reset();
        var tree = new SceneObject("Tree").With(new NeverRun());
        tree.AddChild(new SceneObject("Hidden").With(new NeverRun())).SetActive(false);

        await CodeAhead.Compile(tree).WaitAsync(TimeSpan.FromSeconds(30));
        // Counted after the await, which may resume on another thread; both counts must come from
        // the same one.
        var compiledHere = CompiledHere();
        // The sum is kept for later, so that no assertion is compiled between the two counts.
        var sum = NeverRun.Sum(1, 2) + MadeLater.Twice(3) + MadeByARow.Thrice(1) + Listed.Thrice(2);

        Assert.Equal(compiledHere, CompiledHere());
        Assert.Equal(18, sum);
        Assert.True(CodeAhead.Compile(tree).IsCompleted);
    }

    static long CompiledHere() => JitInfo.GetCompiledMethodCount(currentThread: true);

    sealed class NeverRun : Component
    {
        /// <summary>
        /// Nothing invokes this template, so MadeLater has to be found from the field and not from
        /// an instance.
        /// </summary>
        public Template<MadeLater> _rows = () => new MadeLater();

        // A list of layouts, each with a template of its own.
        public List<Layout> _layouts = [];

        /// <summary>
        /// Inlined into the test, the method would need no compilation of its own and the count
        /// would prove nothing.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int a, int b) => a + b;

        /// <summary>Waits for a type to be compiled with.</summary>
        public static T Echo<T>(T value) => value;
    }

    sealed class MadeLater : Component
    {
        public Template<MadeByARow> _piece = () => new MadeByARow();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Twice(int value) => value * 2;
    }

    sealed class MadeByARow : Component
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Thrice(int value) => value * 3;
    }

    sealed class Layout
    {
        public Template<Listed> Row = () => new Listed();
    }

    sealed class Listed : Component
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Thrice(int value) => value * 3;
    }
}
