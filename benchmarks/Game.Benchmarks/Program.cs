/*
 * Runs the benchmarks in this assembly that the command-line arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Game.Benchmarks.FrameLoopBenchmark).Assembly).Run(args);
