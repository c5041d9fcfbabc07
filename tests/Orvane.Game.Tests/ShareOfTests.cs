using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Orvane.Game.Tests.ShareOfTests", "Orvane.Game.Tests")]

namespace Orvane.Game.Tests;

/// <summary>
/// Runs one share of an assembly's tests, so that several processes can run them at once, each with a world of its
/// own. <c>ORVANE_TEST_SHARE=2/4</c> runs the second of four shares; without it every test runs. The tests are dealt
/// out in the order of their names, so that each share holds a part of every class and the shares take about as long.
/// </summary>
public sealed class ShareOfTests(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    public const string Variable = "ORVANE_TEST_SHARE";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <returns>The one-based share and the number of shares, or null for all the tests.</returns>
    public static (int Share, int Of)? Parse(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting))
            return null;
        var parts = setting.Split('/');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], out var share)
            && int.TryParse(parts[1], out var of)
            && share >= 1
            && share <= of
        )
            return (share, of);
        throw new ArgumentException($"{Variable} must be a share and a count, such as 2/4, not \"{setting}\".");
    }

    /// <summary>The tests of one share: every so many of them, in the order of their names.</summary>
    public static IEnumerable<T> Deal<T>(IEnumerable<T> tests, Func<T, string> name, (int Share, int Of)? share) =>
        share is not var (which, of)
            ? tests
            : tests.OrderBy(name, StringComparer.Ordinal).Where((_, index) => index % of == which - 1);

    sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        ) =>
            base.RunTestCases(
                Deal(testCases, NameOf, Parse(Environment.GetEnvironmentVariable(Variable))).ToList(),
                executionMessageSink,
                executionOptions
            );

        static string NameOf(IXunitTestCase test) => $"{test.DisplayName}\n{test.UniqueID}";
    }
}
