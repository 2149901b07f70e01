/*
 * Reports null tests on values whose static type is Entity or derives from it. Operators and
 * patterns are registered apart, since the tested value is found differently in each, but both end
 * in the same three questions: is it a null test, is the value an entity, and did a platform
 * method just return it. Only the shape of the expression is looked at; no value is followed
 * through variables.
 */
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
    /// <summary>
    /// Compared with the name of the assembly, not of a namespace.
    /// </summary>
    private const string Platform = "Vantrel.Platform";

    private static readonly DiagnosticDescriptor Rule = new(
        "VAN001", "Test for none with Exists()", "A destroyed {0} is not null; test it with Exists()", "Reliability",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        // Callbacks may run at the same time, which works because they are static and share only
        // constants and the rule.
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Binary covers == and !=, and the others cover ?., ?? and ??=. Binary operations without
        // a null on either side are dropped in CheckOperator.
        context.RegisterOperationAction(
            CheckOperator, OperationKind.Binary, OperationKind.ConditionalAccess, OperationKind.Coalesce, OperationKind.CoalesceAssignment);
        context.RegisterOperationAction(
            CheckPattern, OperationKind.ConstantPattern, OperationKind.RecursivePattern, OperationKind.DeclarationPattern);
    }

    private static void CheckOperator(OperationAnalysisContext context)
    {
        // Conversions are taken off first, because a comparison with null may turn the operand
        // into object and hide its entity type.
        var tested = Unwrap(context.Operation switch
        {
            IBinaryOperation binary when IsNull(binary.RightOperand) => binary.LeftOperand,
            IBinaryOperation binary when IsNull(binary.LeftOperand) => binary.RightOperand,
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            _ => null,
        });
        if (tested is not null && IsEntity(tested.Type) && !IsFresh(tested))
            Reject(context, tested.Type!);
    }

    private static void CheckPattern(OperationAnalysisContext context)
    {
        var pattern = (IPatternOperation)context.Operation;
        // A pattern inside a property pattern has no subject, so it never counts as fresh: {
        // Target: null } is rejected if Target is an entity.
        if (IsEntity(pattern.InputType) && TestsForNull(pattern) && !IsFresh(Unwrap(SubjectOf(pattern))))
            Reject(context, pattern.InputType);
    }

    private static void Reject(OperationAnalysisContext context, ITypeSymbol type) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), type.Name));

    /// <summary>
    /// Goes through nested conversions down to the first operation that is not one; null stays
    /// null.
    /// </summary>
    private static IOperation? Unwrap(IOperation? operation) =>
        operation is IConversionOperation conversion ? Unwrap(conversion.Operand) : operation;

    /// <summary>
    /// The null literal is often wrapped in a conversion to the other side's type, so it is
    /// unwrapped before its constant is read. A non-null operation never unwraps to null.
    /// </summary>
    private static bool IsNull(IOperation operation) => Unwrap(operation)!.ConstantValue is { HasValue: true, Value: null };

    /// <summary>Naming a narrower type asks what kind of thing it is; naming the type it has anyway only asks for null.</summary>
    private static bool TestsForNull(IPatternOperation pattern) => pattern is not IDeclarationPatternOperation declaration
        || (!declaration.MatchesNull && SymbolEqualityComparer.Default.Equals(declaration.MatchedType, pattern.InputType));

    /// <summary>What a pattern is matched against; none where that is only a part of something else.</summary>
    private static IOperation? SubjectOf(IOperation pattern) => pattern.Parent switch
    {
        INegatedPatternOperation or IBinaryPatternOperation => SubjectOf(pattern.Parent),
        IIsPatternOperation test => test.Value,
        ISwitchExpressionArmOperation { Parent: ISwitchExpressionOperation choice } => choice.Value,
        IPatternCaseClauseOperation { Parent.Parent: ISwitchOperation choice } => choice.Value,
        _ => null,
    };

    /// <summary>
    /// Climbs the base types until Entity is found or none is left. Both name and assembly must
    /// match, so another assembly's Entity does not count.
    /// </summary>
    private static bool IsEntity(ITypeSymbol? type) =>
        type is not null && ((type.Name == "Entity" && type.ContainingAssembly.Name == Platform) || IsEntity(type.BaseType));

    /// <summary>
    /// Fresh is a call to a platform method outside Dice, tested right where it returns. The same
    /// result kept in a local first is no longer fresh, and a property never is. For a?.B() the
    /// call after the question mark decides.
    /// </summary>
    private static bool IsFresh(IOperation? operation) => operation switch
    {
        IInvocationOperation { TargetMethod: var method } =>
            method.ContainingAssembly.Name == Platform && method.ContainingType.Name != "Dice",
        IConditionalAccessOperation access => IsFresh(access.WhenNotNull),
        _ => false,
    };
}
