'use strict';
// Starts a throwaway PostgreSQL for a test in another language: prints "postgres ready URL", stops when stdin closes.
const { startPostgres } = require('./postgres');

(async () => {
  const pg = await startPostgres();
  if (!pg) { console.log('postgres missing'); process.exit(3); }
  const stop = () => { pg.stop(); process.exit(0); };
  process.stdin.on('end', stop);
  process.stdin.on('close', stop);
  process.on('SIGTERM', stop);
  process.stdin.resume();
  console.log(`postgres ready ${pg.url}`);
})().catch((e) => { console.error(e.message); process.exit(1); });
