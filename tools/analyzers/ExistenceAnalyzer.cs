using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantrel.Analyzers;

/// <summary>
/// Rejects null tests of objects, components and assets, which would take a destroyed one for a living one.
/// What a method of the platform has just returned is never destroyed, and may be tested in any way.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ExistenceAnalyzer : DiagnosticAnalyzer
{
    private const string Platform = "Vantrel.Platform";

    private static readonly DiagnosticDescriptor Rule = new(
        "VAN001", "Test for none with Exists()", "A destroyed {0} is not null; test it with Exists()", "Reliability", DiagnosticSeverity.Error, true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(
            Analyze, OperationKind.Binary, OperationKind.IsPattern, OperationKind.ConditionalAccess, OperationKind.Coalesce, OperationKind.CoalesceAssignment);
    }

    private static void Analyze(OperationAnalysisContext context)
    {
        var tested = Unwrap(context.Operation switch
        {
            IBinaryOperation binary when IsNull(binary.RightOperand) => binary.LeftOperand,
            IBinaryOperation binary when IsNull(binary.LeftOperand) => binary.RightOperand,
            IIsPatternOperation test when TestsForNull(test.Pattern) => test.Value,
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            _ => null,
        });
        if (tested is not null && IsEntity(tested.Type) && !IsFresh(tested))
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), tested.Type!.Name));
    }

    private static IOperation? Unwrap(IOperation? operation) => operation is IConversionOperation conversion ? Unwrap(conversion.Operand) : operation;

    private static bool IsNull(IOperation operation) => Unwrap(operation)!.ConstantValue is { HasValue: true, Value: null };

    private static bool TestsForNull(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => TestsForNull(negated.Pattern),
        IBinaryPatternOperation both => TestsForNull(both.LeftPattern) || TestsForNull(both.RightPattern),
        IConstantPatternOperation or IRecursivePatternOperation => true,
        _ => false,
    };

    private static bool IsEntity(ITypeSymbol? type) =>
        type is not null && ((type.Name == "Entity" && type.ContainingAssembly.Name == Platform) || IsEntity(type.BaseType));

    private static bool IsFresh(IOperation operation) => operation switch
    {
        IInvocationOperation call => call.TargetMethod.ContainingAssembly.Name == Platform && call.TargetMethod.ContainingType.Name != "Dice",
        IConditionalAccessOperation access => IsFresh(access.WhenNotNull),
        _ => false,
    };
}
