/*
 * Callback shapes that return nothing and take zero to two arguments.
 */
namespace Client;

public delegate void ZRDelegateAction();
public delegate void ZRDelegateAction<T>(T arg);
public delegate void ZRDelegateAction<T1, T2>(T1 arg1, T2 arg2);
