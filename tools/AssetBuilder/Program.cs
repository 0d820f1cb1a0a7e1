/*
 * Runs the asset build on the repository root; its result is the exit code.
 */
using AssetBuilder;

return AssetBuild.Run(PlayKit.RepositoryRoot.Folder, args);
