/*
 * Passes the command line to Generator.Run and returns its result as the exit code.
 */
using YardSiege.ArtGen;

return Generator.Run(args);
