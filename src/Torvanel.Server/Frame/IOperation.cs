namespace Torvanel.Server;

/// <summary>The handler of an operation. Mark it with <see cref="OperationAttribute"/> and it is found; it must keep no state.</summary>
public interface IOperation
{
    void Run(Call call);
}

/// <summary>An operation whose refusal must undo an earlier request. The amends are committed although the request itself is not.</summary>
public interface IMakesAmends
{
    void MakeAmends(Account account);
}

/// <summary>Names the operations that an <see cref="IOperation"/> answers.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OperationAttribute(params ANO[] numbers) : Attribute
{
    public IReadOnlyList<ANO> Numbers => numbers;

    /// <summary>True for the few operations that come before sign-in. They have no account unless they open one.</summary>
    public bool Anonymous { get; init; }
}
