namespace Game.Core;

/// <summary>A callback without arguments or result.</summary>
public delegate void Callback();

/// <summary>A callback with one argument.</summary>
public delegate void Callback<in T>(T arg);

/// <summary>A callback with two arguments.</summary>
public delegate void Callback<in T1, in T2>(T1 arg1, T2 arg2);

/// <summary>A callback with three arguments.</summary>
public delegate void Callback<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);

/// <summary>A callback with four arguments.</summary>
public delegate void Callback<in T1, in T2, in T3, in T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);
