/*
 * Pairs a start point with a direction, which is not normalised here.
 */
namespace Engine;

public record struct Ray(Vector3 Origin, Vector3 Direction);
