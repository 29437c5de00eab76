/*
 * Declares a memberless static class, which holds no state and runs nothing.
 */
namespace Torvanel.Engine;

public static class Rng;
