'use strict';
// Load test: many simulated games on loopback against one server, for a bounded time, on SQLite and PostgreSQL.
// Prints sessions held, logs stored per second and the emit-to-stored latency (p50, p99).
// usage: node bench/load.js [--clients N] [--seconds S] [--rate LOGS_PER_CLIENT_PER_SECOND]
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { performance } = require('node:perf_hooks');
const { start } = require('../src/server');
const { client, waitFor, initSession } = require('../support/helpers');
const { startPostgres } = require('../support/postgres');

/**
 * Takes the word that follows the option as a number: "--clients 50" gives 50, and an option left
 * out keeps its default.
 */
const arg = (name, def) => { const i = process.argv.indexOf(`--${name}`); return i > 0 ? Number(process.argv[i + 1]) : def; };
const CLIENTS = arg('clients', 200);
/**
 * A longer request is cut to 60 seconds, so the run stays bounded.
 */
const SECONDS = Math.min(arg('seconds', 10), 60);
const RATE = arg('rate', 5);

/**
 * One full run against one store. Port 0 lets the system pick a free port, and the silent log
 * keeps store errors out of the printed results.
 */
async function run(kind, db) {
  const server = await start({ port: 0, db, log: () => {} });
  const latencies = [];
  // Server and simulated games share this process, so both ends of the latency are read from the
  // same performance.now() clock. The sentAt test leaves out logs that carry no send time.
  server.state.onStored = (event, payload) => { if (event === 'cs_resource_log' && payload.sentAt) latencies.push(performance.now() - payload.sentAt); };
  const url = `http://127.0.0.1:${server.port}`;
  const games = [];
  for (let i = 0; i < CLIENTS; i++) games.push(client(url, { code: '-1' }));
  // The device id holds the store kind and the index, such as load-sqlite-0, so each game gets an
  // installation code of its own.
  await Promise.all(games.map((g, i) => initSession(g, { deviceId: `load-${kind}-${i}` })));
  const held = games.filter((g) => g.connected).length;
  let sent = 0;
  const t0 = performance.now();
  const timer = setInterval(() => {
    for (const g of games) for (let k = 0; k < RATE / 10; k++) {
      g.emit('cs_resource_log', { flowType: 'source', currency: 'Cash', amount: 1, sentAt: performance.now() });
      sent++;
    }
  }, 100);
  await new Promise((r) => setTimeout(r, SECONDS * 1000));
  clearInterval(timer);
  // Sending has stopped, but inserts may still be queued. A timeout is swallowed so that the run
  // still reports; stored is then lower than sent.
  await waitFor(() => latencies.length >= sent, 'every log stored', 60000).catch(() => {});
  // Taken after the wait, so logsPerSecond counts the time needed to drain the queue as well.
  const elapsed = (performance.now() - t0) / 1000;
  latencies.sort((a, b) => a - b);
  // Needs the sorted array. With 200 latencies q(0.99) reads index 198 and q(0.5) index 100; with
  // none it gives NaN.
  const q = (p) => latencies.length ? latencies[Math.min(latencies.length - 1, Math.floor(p * latencies.length))] : NaN;
  const result = { store: kind, clients: CLIENTS, sessionsHeld: held, sent, stored: latencies.length, logsPerSecond: Math.round(latencies.length / elapsed), p50ms: +q(0.5).toFixed(2), p99ms: +q(0.99).toFixed(2) };
  for (const g of games) g.close();
  await server.stop();
  return result;
}

(async () => {
  const dir = fs.mkdtempSync(path.join(os.tmpdir(), 'log-load-'));
  const results = [await run('sqlite', path.join(dir, 'load.sqlite'))];
  const pg = await startPostgres();
  if (pg) { try { results.push(await run('postgres', pg.url)); } finally { pg.stop(); } } else console.error('PostgreSQL not installed: its run is left out');
  fs.rmSync(dir, { recursive: true, force: true });
  console.table(results);
  console.log(JSON.stringify(results));
  process.exit(0);
})();
