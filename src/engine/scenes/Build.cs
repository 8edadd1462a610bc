namespace Ketra.Engine;

public static class Build;
