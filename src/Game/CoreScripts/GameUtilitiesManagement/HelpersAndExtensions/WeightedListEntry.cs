namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>One entry of a <see cref="WeightedList{T}"/>: the running total of weights when it was added
/// (its own weight included), its own weight and its item.</summary>
public readonly record struct WeightedListEntry<T>(float AccumulatedWeight, float SelfWeight, T Item);
