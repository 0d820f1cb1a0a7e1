/*
 * Finds the repository root, runs the build and returns its exit code.
 */
using AssetBuilder;

return AssetBuild.Run(AssetBuild.FindRepoRoot(), args);
