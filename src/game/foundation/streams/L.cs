/*
 * Each method only builds a predicate; calling it skips right when left is false in And, true in
 * Or.
 */
namespace Ketra.Game.Foundation;

/// <summary>Short-circuiting combinations of predicates.</summary>
public static class L
{
    public static Func<A, bool> And<A>(Func<A, bool> left, Func<A, bool> right) => a => left(a) && right(a);

    public static Func<A, bool> Or<A>(Func<A, bool> left, Func<A, bool> right) => a => left(a) || right(a);
}
