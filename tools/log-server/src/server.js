'use strict';
const http = require('node:http');
const { Server } = require('socket.io');
const { attach } = require('./sockets');
const { handler } = require('./admin');
const { SqliteStore } = require('./sqlite-store');
const { PostgresStore } = require('./postgres-store');

const LOOPBACK = ['127.0.0.1', '::1', 'localhost'];

async function openStore(db, log) {
  // The URL scheme picks the store; any other text is taken as a SQLite file name.
  if (/^postgres(ql)?:\/\//.test(db)) return new PostgresStore(db, log).init();
  return new SqliteStore(db);
}

// Starts one server process; several may share one PostgreSQL, whose adapter carries pushes between them.
async function start({ port = 0, host = '127.0.0.1', db = 'logs.sqlite', token = '', log = console.error } = {}) {
  // Checked before the store is opened, so a refused start creates no database.
  if (!token && !LOOPBACK.includes(host)) throw new Error(`listening on ${host} needs an admin token (--admin-token or LOG_SERVER_ADMIN_TOKEN)`);
  const store = await openStore(db, log);
  // Shared by the admin handler and the sockets: a push to all replaces defaultConfig, which new
  // sessions then read, and onStored is called after each stored log.
  const state = { defaultConfig: {}, configByCode: new Map(), onStored: null };
  const httpServer = http.createServer();
  // Clients must use the same path and the websocket transport. A single message is limited to 64
  // KiB.
  const io = new Server(httpServer, { path: '/publish/', transports: ['websocket'], maxHttpBufferSize: 64 * 1024, serveClient: false });
  let adapterPool = null;
  if (store.kind === 'postgres') {
    const { createAdapter } = require('@socket.io/postgres-adapter');
    const { Pool } = require('pg');
    // The adapter has its own pool, apart from the store's, so its connections don't use up those
    // meant for storing logs.
    adapterPool = new Pool({ connectionString: db, max: 4 });
    adapterPool.on('error', (e) => log(`postgres adapter: ${e.message}`));
    await adapterPool.query(`CREATE TABLE IF NOT EXISTS socket_io_attachments (
      id bigserial UNIQUE, created_at timestamptz DEFAULT NOW(), payload bytea)`).catch(() => {});
    io.adapter(createAdapter(adapterPool));
  }
  attach(io, store, state, log);
  httpServer.on('request', (req, res) => {
    // socket.io answers its own path; everything else is the admin API and the dashboard.
    if (req.url.startsWith('/publish/')) return;
    handler({ io, store, state, token })(req, res);
  });
  // Resolves once the port is bound; an error such as a port in use rejects instead.
  await new Promise((resolve, reject) => { httpServer.once('error', reject); httpServer.listen(port, host, resolve); });
  // With port 0 only the bound address tells the real port.
  const actualPort = httpServer.address().port;
  return {
    port: actualPort, io, store, state,
    async stop() {
      // Games are disconnected first and the store is closed last, because the disconnect handlers
      // still write through it. Closing io closes the HTTP server too.
      io.disconnectSockets(true);
      await new Promise((r) => io.close(() => r()));
      if (adapterPool) await adapterPool.end().catch(() => {});
      await store.close();
    },
  };
}
module.exports = { start };
