using System.Reflection;
using System.Runtime.Loader;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Torvik.Tests.FreshGameFramework", "Torvik.Tests")]

namespace Torvik.Tests;

/// <summary>
/// Gives every test a game of its own. The engine and the host keep their state in statics, so each test runs in a new
/// load context with new copies of the project's assemblies. Nothing needs resetting, and tests run side by side.
/// A theory's data must be of the kinds that InlineData can hold.
/// </summary>
/// <remarks>
/// The contexts are never unloaded, and cannot be: with collectible contexts the runtime now and then corrupted its
/// own heap (type objects of the contexts and their names overwritten) and the test host crashed, also when the
/// contexts were kept. The whole suite holds about 4 GB this way.
/// </remarks>
public sealed class FreshGameFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink results, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases([.. testCases.Select(test => new FreshTestCase(test, DiagnosticMessageSink))], results, options);
    }

#pragma warning disable xUnit3001 // It is made just before it runs and is never serialised.
    private sealed class FreshTestCase(IXunitTestCase test, IMessageSink diagnostics) : XunitTestCase(
        diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, test.TestMethod, test.TestMethodArguments)
#pragma warning restore xUnit3001
    {
        public override async Task<RunSummary> RunAsync(IMessageSink diagnostics, IMessageBus bus,
            object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        {
            var context = new GameContext();
            MethodInfo original = Method.ToRuntimeMethod();
            Module module = context.LoadFromAssemblyName(original.Module.Assembly.GetName()).ManifestModule;
            var method = (MethodInfo)module.ResolveMethod(original.MetadataToken)!;
            object?[] arguments = [.. method.GetParameters().Zip(TestMethodArguments ?? [], Translate)];
            return await new XunitTestRunner(new XunitTest(test, test.DisplayName), bus, method.DeclaringType,
                constructorArguments, method, arguments, SkipReason, [], aggregator, cancellation).RunAsync();
        }

        private static object? Translate(ParameterInfo parameter, object? argument) =>
            parameter.ParameterType.IsEnum ? Enum.ToObject(parameter.ParameterType, argument!) : argument;
    }

    private sealed class GameContext() : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("torvik", StringComparison.OrdinalIgnoreCase)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
